namespace Harklet.HearingTests;

/// <summary>One card of the word picker.</summary>
public sealed class SpondeeItem : Component
{
    public required Label label;
    public required Image image;

    public void init(string text, Picture sprite) => (label.Text, image.Picture) = (text, sprite);
}
