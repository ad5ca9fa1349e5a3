using Game.ActivityData;
using Match3D;

namespace Game.Tests;

/// <summary>
/// A badge set on a button, a price on its shoulder or a padlock on its end, leaves the button's words in view: read from
/// the glyphs that the words paint and the texels that the badge's pictures paint over them, in long languages too.
/// </summary>
public sealed class ButtonBadgeTests
{
    // Design units of room that letters keep from a badge's picture.
    private const float Room = 2;

    public static TheoryData<string, TLLanguageType> Pages()
    {
        var data = new TheoryData<string, TLLanguageType>();
        foreach (var page in (string[])[nameof(Match3DPlayAlert), nameof(JungleTreasureAlert), nameof(MysteriousTreasureAlert)])
        {
            foreach (var language in (TLLanguageType[])[TLLanguageType.English, TLLanguageType.Russian, TLLanguageType.German, TLLanguageType.Japanese])
                data.Add(page, language);
        }

        return data;
    }

    [Theory]
    [MemberData(nameof(Pages))]
    public void ABadgeOnAButtonLeavesItsWordsInView(string page, TLLanguageType language)
    {
        var setup = new GameSetup { Language = language };
        using var game = GameDriver.Load(page == nameof(Match3DPlayAlert)
            ? setup with { Prepare = () => MatchVerbs.OpenMatch(level: 11, energy: 12) }
            : setup with { Prepare = () => EventVerbs.OpenLadders() });
        var badges = Badges(game, page);
        Assert.NotEmpty(badges);

        List<string> covered = [];
        foreach (var (button, badge) in badges)
        {
            var drawn = badge.AllInSubtree<Drawable>().Where(PaintedOutline.Shows).ToList();
            var quads = DrawnPictures.Of(drawn);
            foreach (var words in button.AllInSubtree<Label>().Where(label => PaintedOutline.Shows(label) && !label.Entity.IsWithin(badge) && label.Text.Trim().Length > 0))
            {
                var hidden = DrawnPictures.Letters(words, Room).Count(point => drawn.Any(picture => DrawnPictures.AlphaAt(quads, picture, point) >= DrawnPictures.Opaque));
                if (hidden > 0)
                    covered.Add($"{button.Path} '{words.Text}': {hidden} points under {badge.Name}");
            }
        }

        Assert.True(covered.Count == 0, $"In {page}: {string.Join("; ", covered)}");
    }

    /// <summary>Opens the page and finds each button that shows a badge, with the badge.</summary>
    private static List<(Entity Button, Entity Badge)> Badges(GameDriver game, string page)
    {
        if (page == nameof(Match3DPlayAlert))
        {
            var alert = game.Show(() => Match3DPlayAlert.Create(isFailed: true));
            game.Wait(1);
            return [.. alert.Entity.Subtree().Where(part => part.Name == "Cost" && part.ActiveInHierarchy).Select(cost => (cost.Parent!, cost))];
        }

        var jungle = page == nameof(JungleTreasureAlert);
        if (!jungle)
        {
            game.Clock.Advance(TimeSpan.FromDays(EndLessTreasureConstant.ActvityDays));
            DataManager.CurrentUser.GetEndLessTreasureData().CheckOpen();
        }

        var items = jungle
            ? game.Show(JungleTreasureAlert.Create).Items.Cast<LadderStepItem>().ToList()
            : game.Show(MysteriousTreasureAlert.Create).Items.Cast<LadderStepItem>().ToList();
        game.Wait(1);
        return [.. items.Select(item => item.Entity.Need("BtnClaimBox"))
            .Where(box => box.ActiveInHierarchy && box.Need("CardLockSkeleton").ActiveInHierarchy)
            .Select(box => (box.Need("BtnClaim"), box.Need("CardLockSkeleton")))];
    }
}
