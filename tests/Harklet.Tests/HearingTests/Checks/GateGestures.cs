/*
 * Plays the adult's part at the exit gate through clicks and typing alone. TapCorner brings up the
 * menu button, OpenGate clicks it, and PassGate types what ReadGateCode reads off the card, so
 * OpenGate has to come before PassGate.
 */
using Harklet.Headless;
using Harklet.HearingTests;

namespace Harklet.Tests;

/// <summary>What an adult does at the exit gate.</summary>
public static class GateGestures
{
    /// <summary>
    /// A word's index is its digit, so "three, zero" reads as "30".
    /// </summary>
    private static readonly string[] Digits = ["zero", "one", "two", "three", "four", "five", "six", "seven", "eight", "nine"];

    extension(HeadlessHost host)
    {
        public void TapCorner(int times)
        {
            for (var i = 0; i < times; i++)
                host.Click(new Vector2(20, host.Stage.Screen.Height - 20));
        }

        public void OpenGate()
        {
            host.TapCorner(3);
            host.Click("Gate Menu Button");
        }

        /// <summary>The digits of the English words on the card.</summary>
        public string ReadGateCode() =>
            string.Concat(host.Find<ExitGate>().randomNumbers.Text.Split(", ").Select(word => Array.IndexOf(Digits, word)));

        public void PassGate()
        {
            host.Type(host.ReadGateCode());
            host.Click("Gate Right Button");
        }
    }
}
