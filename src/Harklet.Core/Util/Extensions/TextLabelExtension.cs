namespace Harklet.Core;

public static class TextLabelExtension
{
    /// <summary>Sets the text and hides the label for an instant, so that the layout around it is rebuilt.</summary>
    public static IEnumerator<Wait> SetTextAndUpdate(this Label label, string text)
    {
        label.Text = text;
        label.Node.SetActive(false);
        yield return Wait.Seconds(0.001f);
        label.Node.SetActive(true);
    }
}
