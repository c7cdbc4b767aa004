namespace Harklet.Core;

/// <summary>The app-wide modal card: a message, a status line and a row of buttons over a cover.</summary>
public sealed class ConnectionScreen : Component
{
    public required Label Message;
    public required Label Status;
    public required Template buttonTemplate;
    public required Template sideButtonTemplate;
    public required Node buttonParent;
    public List<Button> buttons = [];
    public int buttonPadding = 80;
    public int buttonPaddingDefault = 180;
    public required Node CardSection;
    public required Node Curtain;
    /// <summary>Shows and hides with the rest of the card; it is seen only while no card is up.</summary>
    public required Node LoadingText;

    /// <summary>What a new message and the plain card are coloured: the theme's, which sits above Core.</summary>
    public required Colour messageColourDefault;
    public required Colour cardColourDefault;

    /// <summary>Whether the account shows the card.</summary>
    public bool isActive;

    public void SetMessage(string s)
    {
        Message.Text = s;
        SetMessageColour(messageColourDefault);
    }

    public void SetMessageColour(Colour colour) => Message.Colour = colour;

    public void SetStatus(string s) => Status.Text = s;

    public void StatusSetActive(bool value)
    {
        SetCardColour(cardColourDefault);
        Status.Node.SetActive(value);
    }

    public void SetCardColour(Colour colour) => CardSection.Require<Graphic>().Colour = colour;

    public void CardSectionSetActive(bool val)
    {
        CardSection.SetActive(val);
        Curtain.SetActive(val);
    }

    public void SetButtonActive(bool value) => buttons.ForEach(button => button.Node.SetActive(value));

    /// <summary>Adds a button with the label as it is given. Without an action it closes the card, as the others do.</summary>
    public void AddButton(string label, Action? action, bool isMain = true)
    {
        var node = (isMain ? buttonTemplate : sideButtonTemplate)().Named($"Button {buttons.Count}");
        node.RequireInChildren<Label>().Text = label;

        var button = node.Require<Button>();
        // Hiding only the parts would leave the card up, empty, holding back what waits for it to close.
        button.Clicked += action ?? Account.Instance.HideConnectionScreen;
        buttons.Add(button);
        buttonParent.Add(node);

        var padding = buttons.Count == 1 ? buttonPaddingDefault : buttonPadding - 20 * buttons.Count + 40;
        var row = buttonParent.Require<Row>();
        row.Padding = row.Padding with { Left = padding, Right = padding };
    }

    public void UISetActive(bool value)
    {
        foreach (var child in Node.Children)
            child.SetActive(value);
    }

    public void RemoveAllButtons()
    {
        buttons.ForEach(button => button.Node.Destroy());
        buttons.Clear();
    }
}
