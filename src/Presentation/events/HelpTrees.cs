/*
 * Registers a tree builder for each event's help pop-up, all made from one layout and one animated
 * scene. Register passes lambdas, so a scene is put together when its lambda runs, not at
 * registration. Scene turns three sticker lists into named bones, parts and timed cues, measuring
 * each sprite through Fit; Help then places that rig above three text lines and derives text keys
 * from the prefix. The two halves agree only through shared constants and names: CardGap spaces
 * both cards and lines, and "Gua" names both a bone in the rig and a group held by it.
 */
using static Engine.RigKit;

namespace Presentation;

/// <summary>
/// The events' help pop-ups: one design, eight little scenes. Each scene is three cards that come in one after
/// another, cueing their lines, and a green tick that the last cue brings in.
/// </summary>
public sealed class HelpTrees : IAssetSet
{
    /// <summary>
    /// Distance between card centres, used for the lines as well, so the columns stand at -460, 0
    /// and 460 in both the rig and the text.
    /// </summary>
    private const float CardGap = 460;
    private const float CardY = 70;
    private const float LineY = -205;
    private const float CardIn = 0.4f;
    /// <summary>
    /// Longer than CardIn by 0.15 s, so a card has finished growing before the next one starts.
    /// </summary>
    private const float CardStep = 0.55f;

    /// <summary>A picture on a card, in design units from the card's middle.</summary>
    private readonly record struct Sticker(string Sprite, float X = 0, float Y = 10, float Size = 200);

    public void Register(AssetCatalog catalog)
    {
        catalog.Tree(PigHelpAlert.Address, () => Help<PigHelpAlert>("PigHelpAlert", Tone.Pink, subtitle: true, Scene(
            [new("MainUI-Pig-Pig1", -20, -10, 170), new("Common-Coin", 40, 100, 90)],
            [new("ProductPack-PigIcon", 0, 10, 260)],
            [new("PigMainAlert-Heap", 0, -20, 290), new("Common-Coins", 60, 80, 130)])));
        catalog.Tree(ULHelpAlert.Address, () => Help<ULHelpAlert>("ULHelpAlert", Tone.Blue, subtitle: false, Scene(
            [new("Common-Moves", -40, 10, 170), new("Goals-Icon-5", 70, -50, 100)],
            [new("Common-Key", 0, 10, 210)],
            [new("Common-Gift-Purple", 0, 10, 220)])));
        catalog.Tree(NCHelpAlert.Address, () => Help<NCHelpAlert>("NCHelpAlert", Tone.Navy, subtitle: false, Scene(
            [new("Common-Rose", 0, 10, 210)],
            [new("MainUI-Nightmare", 0, 10, 210)],
            [new("Common-Gift-Red", 0, 10, 220)])));
        catalog.Tree(RaceHelpAlert.Address, () => Help<RaceHelpAlert>("RaceHelpAlert", Tone.Orange, subtitle: false, Scene(
            [new("Goals-Icon-1", -50, -20, 120), new("Goals-Icon-4", 50, 40, 120)],
            [new("HeadImg-101", -80, 30, 130), new("HeadImg-102", 80, 30, 130), new("MainUI-RaceFlag-Normal", 0, -40, 150)],
            [new("MainUI-Race-1", 0, 40, 150), new("Common-Coins", 0, -70, 130)])));
        // The skins swap stickers by the part names Scene generates, card number then sticker
        // number, so reordering the first card's stickers changes what a swap hits. The title and
        // second line pass whole text keys because they don't follow the prefix pattern.
        catalog.Tree(TCHelpAlert.Address, () => Help<TCHelpAlert>("TCHelpAlert", Tone.Gold, subtitle: false, Scene(
            [new("Goals-Icon-3", -50, 30, 130), new("Goals-Icon-3", 50, -20, 130)],
            [new("TCMain-RewardIcon-1", 0, 10, 220)],
            [new("TCMain-RewardIcon-4", 0, 10, 230)]).With(Skin("TCCube"), Skin("TCPlane").Swap("Card1Icon1", "Elements-Bomb-1").Swap("Card1Icon2", "Elements-Bomb-1")),
            title: "TC_TitleCube", secondLine: "TCHelpAlert_Help"));
        catalog.Tree(DreamPassHelpAlert.Address, () => Help<DreamPassHelpAlert>("DreamPassHelpAlert", Tone.Purple, subtitle: false, Scene(
            [new("Common-Medal", 0, 10, 200)],
            [new("MainUI-Pass", 0, 10, 230)],
            [new("Common-Gift-Blue", 0, 10, 220)])));
        catalog.Tree(DWHelpAlert.Address, () => Help<DWHelpAlert>("DWHelpAlert", Tone.Green, subtitle: false, Scene(
            [new("Common-Star", 0, 10, 190)],
            [new("MainUI-DailyWin", 0, 10, 210)],
            [new("Common-Gift-Pink", 0, 10, 220)])));
        // Without the picture nothing is hung on the "Gua" bone, though Scene still makes that
        // bone and still fires the "complete" cue.
        catalog.Tree(RouletteHelpAlert.Address, () => Help<RouletteHelpAlert>("RouletteHelpAlert", Tone.Red, subtitle: true, Scene(
            [new("MainUI-Wheel", 0, 10, 220)],
            [new("Common-Video", 0, 10, 190)],
            [new("Common-Coins", -40, 0, 160), new("BoosterIcon-2", 70, -40, 110)]), picture: false));
    }

    /// <summary>The shared layout: a title that drops in, the scene with a line under each card, and the hint to tap.</summary>
    private static Entity Help<T>(
        string prefix, Tone tone, bool subtitle, RigData scene, string? title = null, string? secondLine = null, bool picture = true)
        where T : EventHelpAlert, new() => Alert<T>(
        Group("PanelBase",
            Ribbon("TitleBG", 720, tone).Anchored(0.5f, 1).At(0, -150),
            Heading("TxtTitle", title ?? $"{prefix}_Title", 70, tone).Within(620).Anchored(0.5f, 1).At(0, -143),
            subtitle ? Heading("TxtSubTitle", $"{prefix}_SubTitle", 44, Tone.Wood).Wrapped(1300, 120).Anchored(0.5f, 1).At(0, -270) : null)
            .Stretched(),
        Group("PanelCenter",
            UiRig("HelpAni", scene).At(0, CardY).Holding(picture
                ? Group("Gua", Group("LevelComplete", Boxed("Glow", "Kit-Glow", 260).Tinted(LevelKit.Gold), Boxed("Badge", "EventHelp-Badge", 130)))
                    .Riding()
                : null),
            Line(1, prefix).At(-CardGap, LineY),
            Line(2, prefix, secondLine).At(0, LineY),
            Line(3, prefix).At(CardGap, LineY))
            .Sized(1400, 700).At(0, -30),
        Heading("TxtContinue", "Common_TapToContinue", 50).Within(900).Anchored(0.5f, 0).At(0, 90));

    /// <summary>
    /// A given key replaces the whole prefixed key. The 430 wrap width stays under the 460 column
    /// gap, which leaves 30 units between neighbouring lines.
    /// </summary>
    private static Entity Line(int number, string prefix, string? key = null) =>
        Heading($"TxtHelp{number}", key ?? $"{prefix}_Help{number}", 40).Wrapped(430, 150);

    /// <summary>The sticker's drawn size: its sprite's shape, with the longer side at the sticker's size.</summary>
    private static Vector2 Fit(Sticker sticker)
    {
        // A sprite the atlas cache doesn't find counts as a 1 by 1 shape, so its sticker comes out
        // square at the full size.
        var shape = TLSpriteAtlasCache.Instance.GetSpriteAtlas(sticker.Sprite)?.Size ?? Vector2.One;
        // Dividing by the longer side keeps the proportions: a 200 by 100 sprite at size 170 is
        // drawn 170 by 85.
        return shape / Math.Max(shape.X, shape.Y) * sticker.Size;
    }

    /// <summary>Three cards, in order, each popping in as its line's cue falls; then the tick on the last.</summary>
    private static RigData Scene(Sticker[] first, Sticker[] second, Sticker[] third)
    {
        Sticker[][] cards = [first, second, third];
        var parts = new List<IRigItem>();
        var motions = new List<IClipItem>();
        // One cue name per card, read by the same index, so a further card needs a further name
        // here.
        string[] cues = ["first", "second", "third"];
        for (var card = 0; card < cards.Length; card++)
        {
            var name = $"Card{card + 1}";
            var stickers = cards[card].Select((sticker, index) =>
                Part($"{name}Icon{index + 1}", sticker.Sprite).Size(Fit(sticker).X, Fit(sticker).Y).At(sticker.X, sticker.Y));
            // Stickers sit inside the card's bone, so their positions count from the card's middle
            // and they scale with it. Subtracting 1 centres the row on the middle card.
            parts.Add(Bone(name, [Part($"{name}Bg", "EventHelp-Card"), .. stickers]).At((card - 1) * CardGap, 0));
            var start = card * CardStep;
            // The key at the start time holds the card at zero scale until its turn; the second
            // card waits until 0.55 and is full size at 0.95.
            motions.Add(On(name).Scale((0, 0), (start, 0), (start + CardIn, 1, Ease.OutBack)));
            // The cue falls 60% of the way through the growth, at 0.24, 0.79 and 1.34 s, so the
            // line starts before its card settles.
            motions.Add(Cue(cues[card], start + CardIn * 0.6f));
            // Arrows lead into a card, so the first card has none. They land halfway between
            // neighbours, at -230 and 230, outside the bones, and so need their own fade below.
            if (card > 0)
                parts.Add(Part($"Arrow{card}", "Kit-Next").At((card - 1.5f) * CardGap, 0));
        }

        // With three cards this gives 2.05 s, which leaves time after the last card settles at 1.5
        // s for the "complete" cue at 1.85 s.
        var end = cards.Length * CardStep + CardIn;
        // Each arrow fades in over 0.2 s from the moment the card it points to starts growing. The
        // names are written out, so they must match those made in the loop.
        motions.Add(On("Arrow1").Alpha((0, 0), (CardStep, 0), (CardStep + 0.2f, 1)));
        motions.Add(On("Arrow2").Alpha((0, 0), (2 * CardStep, 0), (2 * CardStep + 0.2f, 1)));
        motions.Add(Cue("complete", end - 0.2f));
        // The bone hangs off the third card's upper right, at 610 across, and isn't a child of
        // that card, so the card's scaling doesn't move it.
        parts.Add(Bone("Gua").At(CardGap + 150, 150));
        // Only "Idle" loops, and neither clip is marked as default. It bobs just the first sticker
        // of each card, so every card needs at least one.
        return new RigData([
            .. parts,
            Clip("Show", end, motions),
            Clip("Idle", 3, On("Card1Icon1", "Card2Icon1", "Card3Icon1").Stagger(0.4f).Bob(8), On("Arrow*").Pulse(0.08f)).Looping(),
        ]);
    }
}
