namespace Bake.Sounds;

/// <summary>One stroke of an instrument or wave. Times are seconds, <c>Bend</c> is semitones and <c>Pan</c> runs from -1 to 1.</summary>
/// <param name="Stretch">Multiplies every time inside the instrument.</param>
public readonly record struct Note(double Start, double Length, double Hertz, double Gain, double Pan, double Bend, double Stretch);
