/*
 * Builds one reusable confirmation dialog and fills it anew each time it opens. Build creates the
 * labels, hands them to the component and attaches that to the hidden node, so a caller reaches
 * Open and Close through the component on the node it gets back. The confirm and cancel actions
 * come from the caller, and nothing here calls Close for them.
 */
namespace Harklet.Screens;

/// <summary>Asks before something is deleted, and names what would go.</summary>
public sealed class DeleteDialog : Component
{
    private readonly Label _subject;
    private readonly Label _detail;
    private readonly Label _consequence;

    private DeleteDialog(Label subject, Label detail, Label consequence) =>
        (_subject, _detail, _consequence) = (subject, detail, consequence);

    /// <summary>Hidden at first. It covers the whole screen wherever it hangs in the tree.</summary>
    public static Node Build(string name, string questionKey, string confirmKey, Action confirm, Action cancel) =>
        Kit.Dialog(name, "delete",
                Kit.Text(questionKey),
                Kit.Notice(
                    Kit.Row(
                        Kit.Line("Subject", Theme.Strong).Flexible().Grab(out Label subject),
                        Kit.Line("Detail").Grab(out Label detail)),
                    "warning", Theme.Cream),
                Kit.Value("Consequence").Grab(out Label consequence),
                Kit.Actions(
                    Kit.Button("Cancel Delete", "T_COMMON_7", cancel, Theme.Secondary),
                    Kit.Button("Confirm Delete", confirmKey, confirm, Theme.Danger)))
            .With(new Canvas { SortingOrder = 1 }, new DeleteDialog(subject, detail, consequence)).Hidden();

    /// <summary>
    /// The subject and detail appear as given, with a null subject shown as empty, while the
    /// consequence is a translation key.
    /// </summary>
    public void Open(string? subject, string detail, string consequenceKey)
    {
        (_subject.Text, _detail.Text, _consequence.Text) = (subject ?? "", detail, Translator.Text(consequenceKey));
        Node.SetActive(true);
    }

    public void Close() => Node.SetActive(false);
}
