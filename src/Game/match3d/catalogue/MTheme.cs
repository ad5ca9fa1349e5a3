namespace Match3D;

/// <summary>The families of toys that a generated level draws from.</summary>
public enum MTheme
{
    None,
    Game,
    Home,
    Lady,
    Toy,
    Fruit,
    Snack,
    Sushi,
}
