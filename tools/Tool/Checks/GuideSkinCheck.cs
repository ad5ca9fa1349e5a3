using Game;

namespace Tool.Checks;

/// <summary>No home guide can lead the player to a premium look, whose purchase would open in the middle of the guide.</summary>
public sealed class GuideSkinCheck : IContentCheck
{
    public IEnumerable<string> FindProblems()
    {
        var address = StoryBuildingCfg.AddressOf(StoryBuildingType.Main);
        return DataConfig.Instance.GetStoryBuildingCfg(StoryBuildingType.Main)?.GetBuildingCfg(1)?.GetRoomCfg(1) is { } room
            ? GuideSkinChoice.FindProblems(DataConfig.Instance.GuideCfgs, room).Select(problem => $"{GuideCfgs.StepAddress}: {problem}")
            : [$"{address}: the first room is missing"];
    }
}
