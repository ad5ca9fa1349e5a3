/*
 * Prices one skin of the first room's slot 1 through an edited building table, then looks at the
 * result from two sides. The static side runs GuideSkinChoice over the guide tables and the room's
 * configuration. The played side walks the slot's guide with the hand's choice set to the priced
 * skin, once closing the purchase and once paying with coins. The price has to be in the setup
 * before GameDriver.Load, because the tables are read from the setup's files.
 */
using System.Globalization;
using System.Text.Json.Nodes;

namespace Game.Tests;

/// <summary>
/// A premium look in a slot that a home guide has the player decorate: the content check names it, and a player who picks it
/// and closes its purchase unpaid is let go by the guide rather than held by it.
/// </summary>
public sealed class GuideSkinChoiceTests
{
    private static UserData User => DataManager.CurrentUser;

    private static MainBuildingLayer View => MainScene.Instance!.Building;

    [Fact]
    public void TheCheckNamesEachHomeGuideThatOffersAPremiumLookAndPassesTheGame()
    {
        // The unedited game is disposed before the edited one loads, since both are read through
        // the same static DataConfig.Instance.
        using (GameDriver.Launch())
            Assert.Empty(GuideSkinChoice.FindProblems(DataConfig.Instance.GuideCfgs, FirstRoom()));

        using var game = GameDriver.Load(new GameSetup().WithPremiumSkin(slot: 1, skin: 2));
        var problems = GuideSkinChoice.FindProblems(DataConfig.Instance.GuideCfgs, FirstRoom()).ToList();
        Assert.Equal(3, problems.Count);
        Assert.All(problems, problem => Assert.Contains("slot 1", problem));
        // The guide's id is read as the second word of each message, so rewording the start of a
        // problem breaks this line.
        Assert.Equal([1, 3, 4], problems.Select(problem => int.Parse(problem.Split(' ')[1], CultureInfo.InvariantCulture)));
    }

    /// <summary>
    /// The x here is measured from the middle skin: 0 finds skin 2, and 196 to the left or right
    /// finds 1 or 3. At 300 the hand is past the last skin, and at a y of 200 it is off the row, so
    /// both give null.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 2)]
    [InlineData(-196f, 10f, 1)]
    [InlineData(196f, -10f, 3)]
    [InlineData(300f, -20f, null)]
    [InlineData(0f, 200f, null)]
    public void TheHandOfAChoiceIsReadAsTheSkinUnderIt(float x, float y, int? skin)
    {
        // Taking SkinsOffset off turns the distance from the middle skin into the FingerOffset
        // that a table row would hold.
        var row = TLJsonObject.Parse($$"""{"ClickArea":"SkinSelect","IsShowFinger":true,"FingerOffset":"{{x - SelectSkinsLayer.SkinsOffset}},{{y}}"}""")!.DictionaryValue()!;
        Assert.Equal(skin, GuideSkinChoice.SkinUnderHand(new GuideStepCfg(1, 3, row)));
    }

    [Theory]
    [InlineData(3)]
    [InlineData(17)]
    public void APremiumLookClosedUnpaidEndsTheGuideAndTheRoomGoesOn(int seed)
    {
        using var game = GameDriver.Load(new GameSetup
        {
            Prepare = () =>
            {
                // The guides are left unseen so that the slot's guide can run.
                RoomVerbs.PrepareRoom(seenGuides: false);
                User.StarData.AddStar(1);
            },
        }.WithSeed(seed).WithPremiumSkin(slot: 1, skin: 2));
        game.EnterRoom();

        GuideAlert alert;
        // The condition is read after the tap, so when the loop ends on the selecting step the tap
        // on skin 2 has already been made and the purchase is on its way. Reaching step 3 also
        // ends it.
        do
        {
            alert = game.WaitForHomeGuideStep()!;
            game.TapWhereHomeGuidePoints(alert, skin: 2);
        }
        while (!alert.IsStepSelect && alert.Step < 3);

        var offer = game.WaitForAlert<PremiumDecorationAlert>();
        game.ClickWhenReady(() => offer.GetBtnClose()!.Entity);
        game.WaitUntil(() => alert.IsEnded, 5, "the guide to let go");
        // Letting go early still records the guide as finished.
        Assert.True(User.GuideData.IsFinished((int)GuideID.UnlockSlot));

        // The choice is back and answers taps, and a free look finishes the counter.
        game.ClickWhenReady(() => View.Choice.Panel?.SkinNodes[0].SkinToggle.Entity);
        game.ClickWhenReady(() => View.Choice.Panel?.ConfirmButton.Entity);
        game.WaitUntil(() => View.Room.GetSlot(1)!.SelectedSkinID == 1, 5, "the free look to be saved");

        // The home chain goes on: the next slot's guide shows once the room is at rest.
        game.WaitUntil(() => game.Alert<GuideAlert>() is { GuideCfg.ID: (int)GuideID.NoStar }, 15, "the next slot's guide");
        var next = game.WaitForHomeGuideStep()!;
        Assert.Equal(1, next.Step);
        Assert.NotNull(next.ClickTarget);
    }

    [Fact]
    public void APremiumLookPaidForLetsTheGuideGoOnToItsEnd()
    {
        using var game = GameDriver.Load(new GameSetup
        {
            Prepare = () =>
            {
                RoomVerbs.PrepareRoom(seenGuides: false);
                User.StarData.AddStar(1);
                // 500 coins cover the default price of 150.
                User.CoinData.AddCoin(500);
            },
        }.WithPremiumSkin(slot: 1, skin: 2));
        game.EnterRoom();
        var seen = new List<(int, int)>();
        // The loop ends when no home guide is left or when another guide's step comes up, so only
        // this guide's steps are gathered.
        while (game.WaitForHomeGuideStep() is { } alert && alert.GuideCfg.ID == (int)GuideID.UnlockSlot)
        {
            seen.Add((alert.GuideCfg.ID, alert.Step));
            game.TapWhereHomeGuidePoints(alert, skin: 2);
            // The offer appears only after the tap that picks the priced skin; other steps pass
            // straight through.
            if (game.Alert<PremiumDecorationAlert>() is { } offer)
                game.ClickWhenReady(() => offer.CoinBtn.Entity);
        }

        // Each step is met exactly once: paying neither skips the fourth step nor shows the third
        // again.
        Assert.Equal([(1, 1), (1, 2), (1, 3), (1, 4)], seen);
        Assert.Equal(2, View.Room.GetSlot(1)!.SelectedSkinID);
    }

    private static RoomCfg FirstRoom() => DataConfig.Instance.GetStoryBuildingCfg(StoryBuildingType.Main)!.GetBuildingCfg(1)!.GetRoomCfg(1)!;
}

/// <summary>
/// Lets a test turn a skin of the shipped tables into a paid one without a table of its own, so the
/// rest of the room stays as the game has it.
/// </summary>
internal static class PremiumSkinSetup
{
    private const string TableAddress = "Configs/Buildings/StoryBuildingCfg_0.json";

    extension(GameSetup setup)
    {
        /// <summary>Makes one look of a slot of the first room a premium one.</summary>
        public GameSetup WithPremiumSkin(int slot, int skin, int coins = 150)
        {
            // The whole table is parsed, one ExtraPrice is set under building 1, room 1, and the
            // full text is put back over the same address. An unknown slot or skin makes First
            // throw, so a mistaken test fails during setup.
            var table = JsonNode.Parse(setup.World.Assets.FindText(TableAddress)!)!;
            var room = table["BuildingCfgs"]!.AsArray().First(building => (int)building!["BuildingID"]! == 1)!["RoomCfgs"]!.AsArray()
                .First(each => (int)each!["RoomID"]! == 1)!;
            var slotRow = room["SlotCfgs"]!.AsArray().First(each => (int)each!["SlotID"]! == slot)!;
            slotRow["SkinCfgs"]!.AsArray().First(each => (int)each!["SkinID"]! == skin)!["ExtraPrice"] = coins;
            return setup.WithFile(TableAddress, table.ToJsonString());
        }
    }
}
