/*
 * Checks how a label fits a text into a box of 120 by 20, and how it treats tags, by changing its
 * properties in a headless host and reading its flags back.
 */
using Harklet.Headless;

namespace Harklet.Engine.Tests;

public sealed class LabelTests
{
    /// <summary>
    /// A line limit turns overflow into a cut. Shrinking helps only if the minimum is small enough:
    /// at 13 the text is still cut, at 8 it fits.
    /// </summary>
    [Theory]
    [InlineData(true, 0, null, true, false)]
    [InlineData(false, 0, null, true, false)]
    [InlineData(true, 1, null, false, true)]
    [InlineData(true, 1, 13f, false, true)]
    [InlineData(true, 1, 8f, false, false)]
    [InlineData(false, 0, 8f, false, false)]
    public void A_text_that_is_too_long_overflows_is_cut_or_shrinks(
        bool wrap, int maxLines, float? minSize, bool overflows, bool cut)
    {
        using var host = new HeadlessHost();
        var label = new Label { Text = "Put the headphones on", Wrap = wrap, MaxLines = maxLines, MinSize = minSize };
        host.Show(new Node("Canvas", new Canvas(), new Node("Label", Place.Centre(120, 20), label)));
        Assert.Equal((overflows, cut), (label.Overflows, label.IsTruncated));

        // The short text clears both flags; its tags are plain characters until RichText is set.
        label.Text = "<b>On</b>";
        Assert.Equal((false, false, "<b>On</b>"), (label.Overflows, label.IsTruncated, label.PlainText));
        label.RichText = true;
        Assert.Equal("On", label.PlainText);
    }
}
