namespace Engine;

/// <summary>While enabled, makes everything below it sort among itself and take one place in the order outside.</summary>
public sealed class SortingGroup : SortedComponent;
