namespace Harklet.HearingTests;

/// <summary>The word picker: the supervisor picks the five words that the calibration will speak to the player.</summary>
public sealed class ToggleCode : Component
{
    private const int WordsNeeded = 5;

    private static readonly RunLocal<List<string>?> Chosen = new();

    /// <summary>The picked cards, oldest first.</summary>
    public List<Toggle> activeToggles = [];

    public required Button proceed;

    /// <summary>The picker plays neither.</summary>
    public AudioClip? preparationClipForChild, preparationClipForAdult;

    public required Template spondeeItemTemplate;
    public required Node spondeeItemGroup;
    public required List<spondeePair> LANG_EN_AU, LANG_EN_US, LANG_EN_UK, LANG_ES_MX, ZH_CH;
    public List<Node> addedToggleObjects = [];
    public List<spondeePair> itemsToUse = [];

    /// <summary>Advice about children, shown until enough words are picked.</summary>
    public required Node childrenCheck;

    /// <summary>The pictures that the supervisor picked, in pick order; null until a pick is confirmed.</summary>
    public static List<string>? chosenNames { get => Chosen.Value; set => Chosen.Value = value; }

    public void resetItems()
    {
        itemsToUse = getItemToUse(Session.Instance.playerData.child_story);
        addedToggleObjects.AddRange(itemsToUse.Select(AddCard));
        activeToggles = [];
        ShowProgress();
    }

    public List<spondeePair> getItemToUse(LanguageCode lang) => lang switch
    {
        LanguageCode.EN_US => LANG_EN_US,
        LanguageCode.EN_GB => LANG_EN_UK,
        LanguageCode.ES_MX => LANG_ES_MX,
        LanguageCode.ZH_CMN => ZH_CH,
        _ => LANG_EN_AU,
    };

    public void OnToggle(Toggle toggleThatChanged)
    {
        if (toggleThatChanged.IsOn)
            activeToggles.Add(toggleThatChanged);
        else
            activeToggles.Remove(toggleThatChanged);

        if (activeToggles.Count > WordsNeeded)
            activeToggles[0].IsOn = false;
        else
            ShowProgress();
    }

    public void onProceed()
    {
        chosenNames = [.. activeToggles.Select(card => card.Node.Name)];
        chosenNames.ForEach(name => Log.Info("adding: " + name));
    }

    protected override void OnStart()
    {
        resetItems();

        // Coming back from a demonstration, the grid must show the words that are in force.
        foreach (var name in chosenNames ?? [])
            addedToggleObjects.Find(card => card.Name == name)?.Require<Toggle>().IsOn = true;
    }

    private Node AddCard(spondeePair pair)
    {
        var card = spondeeItemTemplate().Named(pair.sprite.Name).Grab(out Toggle toggle);
        card.Require<SpondeeItem>().init(pair.name, pair.sprite);
        toggle.Changed += _ => OnToggle(toggle);
        return spondeeItemGroup.Add(card);
    }

    private void ShowProgress()
    {
        var isComplete = activeToggles.Count == WordsNeeded;
        proceed.Node.SetActive(isComplete);
        childrenCheck.SetActive(!isComplete && !Session.Instance.IsAdult);
    }

    /// <summary>The word printed on a card, and its picture, whose name is what the calibration goes by.</summary>
    public sealed record spondeePair(string name, Picture sprite);
}
