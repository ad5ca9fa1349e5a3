namespace Game;

/// <summary>
/// The home guides that have the player give a slot of the first room its look. A premium look chosen there would open its
/// purchase in the middle of the guide, so each such slot must either have no premium look or be shown with the hand on a free one.
/// </summary>
public static class GuideSkinChoice
{
    public const string ChoiceKey = "SkinSelect";

    /// <summary>The guides that lead to a choice of look.</summary>
    public static readonly GuideID[] Guides = [GuideID.UnlockSlot, GuideID.NoStarUnlocked, GuideID.BuildingBrush];

    private static readonly string[] SlotKeys = ["Slot_", "BrushSlot_"];

    /// <summary>The slot that a guide acts on: the first that one of its steps lights or taps.</summary>
    public static int? SlotOf(GuideCfg guide) => guide.Steps
        .SelectMany(step => step.LightArea.Append(step.ClickArea))
        .Select(key => SlotKeys.FirstOrDefault(key.StartsWith) is { } prefix ? TLString.Parse<int>(key.AsSpan(prefix.Length)) : null)
        .FirstOrDefault(slot => slot is not null);

    /// <summary>
    /// The skin under the hand of a step that shows a choice of looks, from the hand's offset to the choice's centre; none when
    /// the hand is not on a skin, such as on the tick.
    /// </summary>
    public static int? SkinUnderHand(GuideStepCfg step)
    {
        if (!step.IsShowFinger || step.ClickArea != ChoiceKey)
            return null;

        var (x, y) = (step.FingerOffset.X + SelectSkinsLayer.SkinsOffset, step.FingerOffset.Y);
        var skin = (int)MathF.Round(x / SelectSkinsLayer.SkinPitch) + 2;
        var isOnCell = Math.Abs(x - (skin - 2) * SelectSkinsLayer.SkinPitch) <= SelectSkinsLayer.SkinPitch / 2 && Math.Abs(y) <= SelectSkinsLayer.SkinPitch / 2;
        return isOnCell && skin is >= 1 and <= 3 ? skin : null;
    }

    /// <summary>What is wrong with the looks that the home guides offer in <paramref name="room"/>, the first room.</summary>
    public static IEnumerable<string> FindProblems(GuideCfgs guides, RoomCfg room)
    {
        foreach (var id in Guides)
        {
            if (guides.GetGuideCfg((int)id) is not { } guide)
                continue;

            if (SlotOf(guide) is not { } slotID || room.GetSlotCfg(slotID) is not { } slot)
            {
                yield return $"guide {guide.ID} acts on no slot of the first room";
                continue;
            }

            if (!slot.SkinItemCfgs.Any(skin => skin.IsVideo))
                continue;

            var choice = guide.Steps.FirstOrDefault(step => step.ClickArea == ChoiceKey);
            var pointed = choice is null ? null : SkinUnderHand(choice);
            if (pointed is not { } skinID || slot.GetSkinItemCfg(skinID) is not { IsVideo: false })
                yield return $"guide {guide.ID} lets the player choose a premium look for slot {slotID}: give that slot only free looks, or put the hand on a free one";
        }
    }
}
