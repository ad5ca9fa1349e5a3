using System.Collections.Frozen;

namespace Game.Puzzle;

/// <summary>How goals relate to the things on the board and to each other.</summary>
public static class GoalIDs
{
    private static readonly FrozenDictionary<ElementType, GoalID> ByElementType = Enum.GetValues<ElementType>().ToFrozenDictionary(
        type => type,
        type => type switch
        {
            ElementType.Popcorn => GoalID.Popconrn,
            ElementType.FishBox or ElementType.FishBoxVer => GoalID.FrozenFish,
            ElementType.Rocket => GoalID.None,
            _ => Namesake<GoalID>(type),
        });

    private const GoalOrder Unranked = (GoalOrder)int.MaxValue;

    extension(GoalID id)
    {
        /// <summary>A goal without a place of its own goes after all the others.</summary>
        public GoalOrder Order => Enum.TryParse<GoalOrder>(id.ToString(), out var order) ? order : Unranked;

        /// <summary>Whether it asks for normal pieces of one colour.</summary>
        public bool IsColor => id is >= GoalID.Red and <= GoalID.Orange;
    }

    /// <summary>The goal that an obstacle of this type counts for, if any.</summary>
    public static GoalID Of(ElementType type) => ByElementType[type];

    public static GoalID Of(ElementColor color) => color.IsReal ? (GoalID)color : GoalID.None;

    private static T Namesake<T>(Enum member)
        where T : struct, Enum => Enum.TryParse<T>(member.ToString(), out var namesake) ? namesake : default;
}
