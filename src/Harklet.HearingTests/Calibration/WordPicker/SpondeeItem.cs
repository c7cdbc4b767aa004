namespace Harklet.HearingTests;

/// <summary>One card of the word picker.</summary>
public sealed class SpondeeItem : Component
{
    public required Label label;
    public required Image image;

    /// <summary>The picker does not call it.</summary>
    public Action<bool>? m_MyFirstAction;

    public void init(string text, Picture sprite) => (label.Text, image.Picture) = (text, sprite);
}
