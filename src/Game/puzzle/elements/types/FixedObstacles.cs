namespace Game.Puzzle;

/// <summary>Breaks layer by layer.</summary>
public sealed class ElementBox(ElementBase source) : FixedObstacle(source);

/// <summary>Spreads leaves when it breaks.</summary>
public sealed class ElementLeafBuilder(ElementBase source) : FixedObstacle(source);

/// <summary>Takes a photo at every hit, and is never used up.</summary>
public sealed class ElementCamera(ElementBase source) : FixedObstacle(source);

/// <summary>Sends out a mole at every hit, until the goal is met.</summary>
public sealed class ElementNest(ElementBase source) : FixedObstacle(source);

/// <summary>One cell of a stand that goes when all its cells are spent. Its contact list is their keys.</summary>
public sealed class ElementBalloonStand(ElementBase source) : FixedObstacle(source);

/// <summary>One cell of a patch that goes when any cell is dug through. Its contact list is their keys.</summary>
public sealed class ElementSoil(ElementBase source) : FixedObstacle(source);

/// <summary>Up at level 2, where it can be collected, and down at level 1.</summary>
public sealed class ElementKite(ElementBase source) : FixedObstacle(source);

/// <summary>Bursts over the board at its last hit.</summary>
public sealed class ElementPopcorn(ElementBase source) : FixedObstacle(source);

/// <summary>Recolours the pieces around it when it breaks.</summary>
public sealed class ElementCryStal(ElementBase source) : FixedObstacle(source);

/// <summary>Rides a conveyor, one cell a move.</summary>
public sealed class ElementCar(ElementBase source) : FixedObstacle(source);

/// <summary>Blows a bubble at every hit, and is never used up.</summary>
public sealed class ElementFish(ElementBase source) : FixedObstacle(source);

/// <summary>Gives up one cup at every hit.</summary>
public sealed class ElementCupHolder(ElementBase source) : FixedObstacle(source, 2, 2);

/// <summary>Floods the board with bubbles when it breaks.</summary>
public sealed class ElementWasher(ElementBase source) : FixedObstacle(source, 2, 2);

/// <summary>Releases three dolls when it breaks.</summary>
public sealed class ElementDollBox(ElementBase source) : FixedObstacle(source, 2, 2);

/// <summary>Releases two upright fish boxes when it breaks.</summary>
public sealed class ElementFishBox(ElementBase source) : FixedObstacle(source, 2, 2);
