/*
 * Reads the first colour tag in a text and judges that colour against the cream. Emphasis turns
 * the tag into red, green and blue from 0 to 1, and Contrast compares two such colours by
 * luminance. xUnit builds the class anew for each case, so each has its own loaded game, disposed
 * at its end.
 */
using System.Text.RegularExpressions;

namespace Game.Tests.Events;

/// <summary>Words picked out in a pop-up's running text stay readable on its cream, and a loss is never picked out in green.</summary>
public sealed partial class EmphasisInkTests : IDisposable
{
    // The cream of the pop-ups' panels.
    private static readonly Vector3 Cream = new(0xFF / 255f, 0xFA / 255f, 0xEC / 255f);

    private readonly GameDriver _game = GameDriver.Load(new GameSetup { Prepare = () => PassVerbs.OpenPass() });

    public static TheoryData<string> Tips => ["DescStart", "DescEnd", "Buy"];

    public void Dispose() => _game.Dispose();

    [Theory]
    [MemberData(nameof(Tips))]
    public void ThePassesPickedOutWordsStandOutFromTheCream(string tip)
    {
        AlertBase alert = tip switch
        {
            "DescStart" => _game.Show(() => DreamPassDescAlert.Create(isOpen: true)),
            "DescEnd" => _game.Show(() => DreamPassDescAlert.Create(isOpen: false)),
            _ => _game.Show(() => DreamPassBuyAlert.Create(TAPayScene.DreamPass)),
        };
        var ink = Emphasis(alert.FindText("PanelBase/TipText").TextString);

        // The cream's luminance is about 0.957, so a ratio of 3 needs an ink no lighter than
        // (0.957 + 0.05) / 3 - 0.05, about 0.286.
        Assert.True(Contrast(ink, Cream) >= 3, $"{tip}: {Contrast(ink, Cream):F2} to 1 against the cream");
    }

    [Fact]
    public void WhatALevelLeftNowWouldLoseIsInkedAsALoss()
    {
        var ink = Emphasis(TextUtility.GetUIText("StreakWinAlert_ExitTip", TCExitTip.Highlight));

        // X is red and Y green, so red has to be more than twice green.
        Assert.True(ink.X > ink.Y * 2, $"the loss is inked {ink}, which reads as go rather than as loss");
        Assert.True(Contrast(ink, Cream) >= 3);
    }

    private static Vector3 Emphasis(string text)
    {
        var match = ColourTag().Match(text);
        Assert.True(match.Success, $"'{text}' picks out no word");
        // FF8000 splits into 255, 128 and 0, which the division turns into 1, 0.5 and 0.
        var hex = Convert.ToInt32(match.Groups[1].Value, 16);
        return new Vector3((hex >> 16) & 0xFF, (hex >> 8) & 0xFF, hex & 0xFF) / 255f;
    }

    // The contrast ratio of two colours, from their relative luminance.
    private static float Contrast(Vector3 a, Vector3 b)
    {
        static float Luminance(Vector3 c)
        {
            static float Linear(float v) => v <= 0.03928f ? v / 12.92f : MathF.Pow((v + 0.055f) / 1.055f, 2.4f);
            return (0.2126f * Linear(c.X)) + (0.7152f * Linear(c.Y)) + (0.0722f * Linear(c.Z));
        }

        // Sorting the two luminances makes the order of the arguments irrelevant and keeps the
        // ratio at 1 or more.
        var (light, dark) = (Math.Max(Luminance(a), Luminance(b)), Math.Min(Luminance(a), Luminance(b)));
        return (light + 0.05f) / (dark + 0.05f);
    }

    [GeneratedRegex("<color=#([0-9A-Fa-f]{6})>")]
    private static partial Regex ColourTag();
}
