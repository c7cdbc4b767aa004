using Harklet.App;
using Harklet.Autoplay;
using Harklet.HearingTests;
using Harklet.Screens;
using Harklet.Testing;

namespace Harklet.Tests;

public sealed class PlacementTests
{
    /// <summary>
    /// Components that no scene builds and no code adds during play. They keep to the Unplaced folders, but for
    /// <see cref="CalibrationLoop"/>, whose nested enum names the ear that the calibration measures.
    /// </summary>
    private static readonly Type[] Unplaced =
    [
        typeof(AudioFieldReview), typeof(ButtonTest), typeof(DBIncrease),
        typeof(ActivateOnForceLanguage), typeof(Button_SkipToStory), typeof(DataEntry), typeof(DemoUIController),
        typeof(CalibrationLoop),
        typeof(ButtonController), typeof(FadeSoundIn), typeof(IdleBehaviour), typeof(NoisePlay), typeof(PlayAudioAndProceed),
        typeof(TestManager), typeof(WorldObjectTester),

        // Reactions
        typeof(CamSwitch), typeof(FeedBack_CharacterActions), typeof(FeedBack_CharactersWalk), typeof(FeedBack_FadeIn),
        typeof(FeedBack_FadeOut), typeof(FeedBack_GroceryPack), typeof(FeedBack_LowerVolume), typeof(FeedBack_MountainItem),
        typeof(FeedBack_ObjectJump), typeof(FeedBack_ShutMusic), typeof(FeedBack_ToggleObject), typeof(FeedBacl_BigRedFlies),
        typeof(Feedback_BirdPhoto), typeof(Feedback_EnablePause), typeof(Feedback_LightsLock), typeof(Feedback_LightsLockAll),
        typeof(ScreenEffects),

        // Scenery
        typeof(Advance), typeof(AspectRatioFOV), typeof(BoatMovement), typeof(CamEffects), typeof(CameraSorting),
        typeof(CarAdvance), typeof(CarShake), typeof(Claxon), typeof(CursorControl), typeof(FadeIn), typeof(FakeButtonPress),
        typeof(FlyInCircle), typeof(GenerateProps), typeof(GlobeController), typeof(Jumpy), typeof(KillAfter),
        typeof(MountainController), typeof(OffsetAudio), typeof(RoadGapController), typeof(StickerSnatchEngine),
        typeof(TerrainCameraComboController), typeof(TextFade), typeof(TextureMove), typeof(TileController),
        typeof(TitleCamera), typeof(TitleEnd), typeof(TrunkBehaviour), typeof(WheelController), typeof(turnRendererOn),

        // Screens
        typeof(CustomToggle), typeof(Deactivate), typeof(DeviceTypeIdentifier), typeof(DropdownFixer), typeof(LockControl),
        typeof(RegionEnabled), typeof(Sidebar), typeof(SidebarButton), typeof(TabNav), typeof(WebsiteButton),
    ];

    /// <summary>
    /// Every scene, in every language, is built and started, with the cards that are built only when asked for; the
    /// scripted run then plays a screening, for what code adds during play. A component that none of it puts on a node,
    /// nor any that derives from it, is unplaced, and the list above changes only on purpose.
    /// </summary>
    [Fact]
    public async Task The_components_that_nothing_places_are_the_ones_listed_as_unplaced()
    {
        var played = Task.Factory.StartNew(Played, default, TaskCreationOptions.LongRunning, TaskScheduler.Default);
        var built = await EveryScene.InEveryLanguage(Built);
        var placed = built.Append(await played).SelectMany(types => types).ToHashSet();

        var unplaced = typeof(BuildOrder).Assembly.GetTypes()
            .Where(type => type.IsSubclassOf(typeof(Component)) && !type.IsAbstract && !placed.Any(type.IsAssignableFrom))
            .ToHashSet();
        var nowPlaced = Unplaced.Where(type => !unplaced.Contains(type)).Select(type => type.Name).Order().ToList();
        var notListed = unplaced.Where(type => !Unplaced.Contains(type)).Select(type => type.FullName).Order().ToList();
        Assert.True(nowPlaced.Count == 0 && notListed.Count == 0,
            $"Placed now, so off the list and out of the Unplaced folders: {string.Join(", ", nowPlaced)}\n" +
            $"Placed by nothing, so on the list and in an Unplaced folder, or placed: {string.Join(", ", notListed)}");
    }

    private static HashSet<Type> Built(LanguageCode language)
    {
        var built = new HashSet<Type>();
        EveryScene.Walk(language, (app, _, start) =>
        {
            start();
            built.UnionWith(ComponentTypes(app.Stage));
        });
        return built;
    }

    private static HashSet<Type> Played()
    {
        var played = new HashSet<Type>();
        var options = new HeadlessAppOptions { App = new AppOptions { IsDebugBuild = false, AutorunCount = 1 } };
        using var app = new HeadlessApp(options, startUp: false);
        app.RunUntil(() =>
        {
            played.UnionWith(ComponentTypes(app.Stage));
            return app.Stage.ExitCode is not null;
        }, 400);
        Assert.Equal(0, app.Stage.ExitCode);
        return played;
    }

    private static IEnumerable<Type> ComponentTypes(Stage stage) =>
        EveryScene.Nodes(stage).SelectMany(node => node.Components).Select(component => component.GetType());
}
