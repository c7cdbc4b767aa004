/*
 * Builds the adult transition screen: a track with a filled bar, four stations and an arrow,
 * beneath a title and above a notice. Build creates the AdultTransitionController first, because
 * the track takes its bar, arrow and station positions from it, and adds it to the screen last.
 * From then on the controller does the moving.
 */
using Harklet.HearingTests;

namespace Harklet.Screens;

public static class AdultTransitionScene
{
    /// <summary>
    /// Equals the controller's last bar position, 750, and twice its outermost arrow position, 375.
    /// The bar is one unit wide and is scaled to its length, so these numbers must change together.
    /// </summary>
    private const float TrackLength = 750;
    private const float StationSize = 64;

    /// <summary>
    /// Paired by index with arrowPositions. Zip stops at the shorter list, so a fifth entry without
    /// a fifth position would not appear.
    /// </summary>
    private static readonly (string Icon, string Key)[] Stations =
        [("balloon", "T_GAME_BALLOON"), ("helicopter", "T_GAME_HELICOPTER"), ("paw", "T_GAME_ANIMAL"), ("chart", "T_RESULTS_1")];

    public static Node Build()
    {
        var controller = new AdultTransitionController
        {
            arrow = Kit.Picture("characters/wrenna-whole").With(Place.Centre(96, 100, y: 88)),
            filledBar = new Node("Filled Bar", Place.At(Anchor.Left, 1, Theme.Space), new Panel { Colour = Theme.Leaf }),
            curtain = GameParts.Fade().As(out var fade).Require<UIFadeIn>(),
        };
        // The track is wider than a page, so the whole of it is scaled down.
        var track = new Node("Track", Place.Centre(TrackLength, Theme.Space, y: -Theme.Margin),
                new Panel { Colour = Theme.Mist }, controller.filledBar)
            .With([.. Stations.Zip(controller.arrowPositions, Station)]).With(controller.arrow).Scaled(0.72f);

        // Must follow the adding of the stations, since it looks for labels among the track's
        // children. Mirrored, the station at -375 stands on the right.
        FollowReadingOrder(track);

        return Kit.Screen("Adult Transition",
            Kit.Page("Page",
                Kit.Text("T_TRANSITION_TITLE", Theme.Title.Centred),
                new Node("Progress", track).Flexible(),
                Kit.Notice(Kit.Text("T_TRANSITION_DETAIL"), "headphones")),
            fade,
            ExitGateTemplate.Build(),
            new Node("_TransitionController", controller));
    }

    // The labels are flipped twice, and so still read the right way.
    private static void FollowReadingOrder(Node track)
    {
        if (!track.Stage.Ui.RightToLeft)
            return;
        foreach (var node in track.GetAllInChildren<Label>().Select(label => label.Node).Append(track))
            node.LocalScale *= new Vector3(-1, 1, 1);
    }

    private static Node Station((string Icon, string Key) station, float x) =>
        Kit.Badge(station.Icon, Theme.White, Theme.Navy, StationSize).With(Place.Centre(StationSize, StationSize, x),
            Kit.Text(station.Key, Theme.Title.Centred).With(Place.Centre(170, 70, y: -72)));
}
