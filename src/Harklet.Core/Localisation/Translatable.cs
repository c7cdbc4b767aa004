namespace Harklet.Core;

/// <summary>Whenever its node is shown, fills the node's label with the text whose key is the node's name.</summary>
public sealed class Translatable : Component
{
    protected override void OnEnable() => Node.Require<Label>().Text = Translator.Text(Node.Name);
}
