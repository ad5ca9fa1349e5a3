namespace Game;

/// <summary>A value for each of the early, middle and late stretches of a mode's levels.</summary>
public readonly record struct Bands<T>(T Low, T Mid, T High);
