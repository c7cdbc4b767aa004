/*
 * Lays out a whole screening as a list of delegates in the order the app needs them, from the hub
 * to the result. Nothing runs until the caller invokes a step, so it can stop early or interfere
 * in between.
 */
using Harklet.Testing;

namespace Harklet.Tests.Faults;

internal static class Screening
{
    /// <summary>A screening in steps, so that something can go wrong between any two.</summary>
    public static Action[] Steps(HeadlessApp app, string name, int age, bool addsPlayer = true) =>
    [
        app.OpenHub,
        app.SetUpSupervisor,
        addsPlayer ? () => app.AddPlayer(name, age) : () => ChooseFirstPlayer(app),
        app.StartPlayerCalibration,
        app.PlayBalloonGame,
        app.PlayHelicopterGame,
        app.PlayAnimalGame,
        app.AskForResult,
    ];

    private static void ChooseFirstPlayer(HeadlessApp app) =>
        Array.ForEach(["Button_player", "Player Row", "Button Test"], app.Click);
}
