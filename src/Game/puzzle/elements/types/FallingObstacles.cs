namespace Game.Puzzle;

/// <summary>What a coin level is played for.</summary>
public sealed class ElementCoin(ElementBase source) : Obstacle(source);

/// <summary>Breaks layer by layer.</summary>
public sealed class ElementCup(ElementBase source) : Obstacle(source);

/// <summary>Unwrapped layer by layer, then flies to its goal.</summary>
public sealed class ElementPeach(ElementBase source) : Obstacle(source);

/// <summary>Opens at the first hit and clears at the second.</summary>
public sealed class ElementPlanters(ElementBase source) : Obstacle(source);

/// <summary>Throws three cakes onto the board when it breaks.</summary>
public sealed class ElementCakeBox(ElementBase source) : Obstacle(source);

/// <summary>Comes out of a cake box.</summary>
public sealed class ElementCake(ElementBase source) : Obstacle(source);

/// <summary>A box with the shoes that the goal wants.</summary>
public sealed class ElementShoes(ElementBase source) : Obstacle(source);

/// <summary>Looks like a box of shoes until it is opened.</summary>
public sealed class ElementShoesEmpty(ElementBase source) : Obstacle(source);

/// <summary>Holds bombs. Its contact list is their number, then the kinds to draw from.</summary>
public sealed class ElementBag(ElementBase source) : Obstacle(source);

/// <summary>Splits into two coconut milks.</summary>
public sealed class ElementCoconut(ElementBase source) : Obstacle(source);

/// <summary>Comes out of a coconut.</summary>
public sealed class ElementCoconutMilk(ElementBase source) : Obstacle(source);

/// <summary>Takes off at its last hit and strikes another piece.</summary>
public sealed class ElementPlane(ElementBase source) : Obstacle(source);

/// <summary>Comes out of a fish box, and holds two frozen fish.</summary>
public sealed class ElementFishBoxVer(ElementBase source) : Obstacle(source, 1, 2);

/// <summary>Comes out of an upright fish box.</summary>
public sealed class ElementFrozenFish(ElementBase source) : Obstacle(source);

/// <summary>Stops the beam of a row or column bomb.</summary>
public sealed class ElementJukeBox(ElementBase source) : Obstacle(source);

/// <summary>Left behind by a rocket.</summary>
public sealed class ElementMoonStone(ElementBase source) : Obstacle(source);

/// <summary>The one large obstacle that falls.</summary>
public sealed class ElementPumpkin(ElementBase source) : Obstacle(source, 2, 2);
