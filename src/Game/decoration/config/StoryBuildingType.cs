namespace Game;

/// <summary>The stories, each a series of buildings. Only the main one has content.</summary>
public enum StoryBuildingType
{
    Main,
    Pets,
    Festival,
}
