/*
 * Builds a row of three tiles; pressing one hands that game's scene name to the caller's play
 * action. The action has to supply the language itself: in the session set-up it is startTrial,
 * which adds the player's story language before the demonstration starts.
 */
namespace Harklet.Screens;

/// <summary>The three games as pictures to press, wherever a demonstration can be started.</summary>
public static class GameTiles
{
    private const float TileHeight = 196;
    /// <summary>
    /// Leaves 76 of the tile's 196 units for the title, the detail, the spacing and the padding.
    /// </summary>
    private const float PictureHeight = 120;

    /// <param name="play">Gets the game's scene name without its language.</param>
    public static Node Row(Action<string> play) => new("Games", new Row { Spacing = Theme.Space, Across = Align.Centre },
        Tile(SceneNames.CalibrationObjects, "balloon-game", "T_GAME_BALLOON", "T_GAME_BALLOON_DETAIL", play),
        Tile(SceneNames.ToneHelicopterGame, "helicopter-game", "T_GAME_HELICOPTER", "T_GAME_HELICOPTER_DETAIL", play),
        Tile(SceneNames.SpeechAnimalHomes, "animal-game", "T_GAME_ANIMAL", "T_GAME_ANIMAL_DETAIL", play));

    private static Node Tile(string scene, string picture, string titleKey, string detailKey, Action<string> play) =>
        Kit.Tile($"Try {scene}", () => play(scene), new Column { Padding = Theme.Gap, Spacing = Theme.Tight },
            Kit.Picture($"scenery/cards/{picture}").Sized(height: PictureHeight).With(PlayMark()),
            Kit.Text(titleKey, Theme.Heading.Centred),
            Kit.Text(detailKey, Theme.Caption.Centred)).Sized(height: TileHeight).Flexible();

    /// <summary>
    /// The offsets pull the mark in from the picture's corner, left and up by the same amount.
    /// </summary>
    private static Node PlayMark() => Kit.Badge("play", Theme.Ink, Theme.Sunshine)
        .With(Place.At(Anchor.BottomRight, Theme.ControlHeight, Theme.ControlHeight, -Theme.Tight, Theme.Tight));
}
