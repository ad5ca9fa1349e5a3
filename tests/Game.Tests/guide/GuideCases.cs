namespace Game.Tests;

/// <summary>The cases that the guides are looked at in: each guide, or each way of coming to one, on each shape of screen, in every shipped language.</summary>
internal static class GuideCases
{
    /// <summary>Every one of <paramref name="guides"/> on each of <paramref name="screens"/> in every shipped language, in that order.</summary>
    public static TheoryData<T, int, int, TLLanguageType> OnEachScreenInEveryLanguage<T>(IEnumerable<T> guides, IEnumerable<(int Width, int Height)> screens)
    {
        var data = new TheoryData<T, int, int, TLLanguageType>();
        var shapes = screens.ToList();
        foreach (var guide in guides)
        {
            foreach (var (width, height) in shapes)
            {
                foreach (var language in TLLanguageManager.Shipped)
                    data.Add(guide, width, height, language);
            }
        }

        return data;
    }
}
