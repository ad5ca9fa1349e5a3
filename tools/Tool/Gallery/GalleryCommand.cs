
/*
 * Builds the gallery command, which collects the pages of every IGalleryPages in this assembly and
 * saves their pictures in a folder. Create turns the options into GallerySettings, Run picks the
 * pages by prefix and shares one renderer among them, and TryShoot gives each page a Studio of its
 * own. A page that fails is reported and counted, and the rest still run.
 */
namespace Tool.Gallery;

/// <param name="Fit">Whether to list the labels whose words do not sit well in their boxes.</param>
public sealed record GallerySettings(string Folder, PixelSize Size, TLLanguageType Language, bool Fit = false);

/// <summary><c>./tool gallery</c>: a picture of every scene, pop-up and sheet.</summary>
public sealed class GalleryCommand : IToolCommand
{
    private const string FitFile = "fit.txt";

    public Command Create()
    {
        // ToDictionary throws on a repeated key, so of the languages with the same code only the
        // first is kept.
        var languages = Enum.GetValues<TLLanguageType>().Where(language => language != TLLanguageType.None)
            .DistinctBy(TLLanguage.GetCode).ToDictionary(TLLanguage.GetCode);
        var folder = new Option<DirectoryInfo>("--out") { Description = "Where the pictures go", HelpName = "DIR", Required = true };
        var size = PixelSize.Option(new PixelSize(1920, 1080));
        var language = new Option<string>("--language") { Description = "The texts' language", DefaultValueFactory = _ => "En" };
        var only = new Option<string>("--only") { Description = "Only the pages whose names start with this", HelpName = "NAME" };
        var fit = new Option<bool>("--fit")
        {
            Description = $"Also lists in {FitFile} each label that runs past its box, is cut, is shrunk below "
                + $"{LabelFit.Percent(LabelFit.ReadableShare)} of its size, covers another or touches a picture's outline or stitching, lacks a glyph or ends a line inside a Japanese or Chinese phrase",
        };

        var command = new Command("gallery", "Saves a picture of every scene, pop-up and sheet.") { folder, size, language, only, fit };
        // The lookup is case-sensitive, and an unknown code ends in a message that lists the valid
        // ones before anything is drawn.
        command.SetAction(result => languages.TryGetValue(result.GetRequiredValue(language), out var chosen)
            ? Run(new GallerySettings(result.GetRequiredValue(folder).FullName, result.GetValue(size), chosen, result.GetValue(fit)),
                result.GetValue(only) ?? "")
            : CommandLines.Fail($"'{result.GetValue(language)}' is not one of the languages {string.Join(", ", languages.Keys)}."));
        return command;
    }

    private static int Run(GallerySettings settings, string prefix)
    {
        // An empty prefix matches every name, so without --only all pages are taken.
        var pages = Discovery.InstancesOf<IGalleryPages>(typeof(GalleryCommand).Assembly).SelectMany(set => set.Pages)
            .Where(page => page.Name.StartsWith(prefix, StringComparison.OrdinalIgnoreCase)).ToList();
        if (pages.Count == 0)
            return CommandLines.Fail($"No gallery page starts with '{prefix}'.");

        Directory.CreateDirectory(settings.Folder);
        // Declared before the renderer, so that it is disposed after it.
        using var window = Window.Hidden();
        using var renderer = new Renderer();
        List<string> unfitting = [];
        // Counting is what runs the pages: the predicate is called once for each, and draws it as
        // a side effect.
        var failed = pages.Count(page => !TryShoot(page, settings, renderer, unfitting));
        Console.WriteLine($"{pages.Count} pages, {failed} failed");
        // Labels that do not fit are only listed; they leave the exit code alone.
        if (settings.Fit)
        {
            File.WriteAllLines(Path.Combine(settings.Folder, FitFile), unfitting);
            Console.WriteLine($"{unfitting.Count} labels do not fit, in {Path.Combine(settings.Folder, FitFile)}");
        }

        return failed == 0 ? 0 : 1;
    }

    /// <summary>
    /// Shows one page and saves its pictures; true only if nothing was thrown and no content was
    /// missing.
    /// </summary>
    private static bool TryShoot(GalleryPage page, GallerySettings settings, Renderer renderer, List<string> unfitting)
    {
        using var studio = new Studio(page.Name, settings, renderer);
        List<string> problems = [];
        try
        {
            page.Show(studio);
            // A page that has saved a picture itself gets no further one; any other is shot as
            // Show left it.
            if (studio.Files.Count == 0)
                studio.Shoot();
        }
        catch (Exception failure)
        {
            problems.AddRange(Failures.Lines(failure));
        }

        // Read even after an exception, so a page that broke off still reports its missing
        // content, its labels and the files it had saved.
        problems.AddRange(studio.MissingContent);
        unfitting.AddRange(studio.Unfitting);
        studio.Files.ForEach(Console.WriteLine);
        // The same problem can turn up many times in one page and is printed once.
        foreach (var problem in problems.Distinct())
            Console.Error.WriteLine($"{page.Name}: {problem}");
        return problems.Count == 0;
    }
}
