/*
 * Declares the options of the command and, when it is invoked, draws the given SVGs onto one PNG.
 * The constructor registers the options and hands Run to SetAction, so Run starts once the command
 * line has been parsed. Run checks the colour and the scale before it looks at any drawing, then
 * expands folders, reads the drawings and passes them to ContactSheet. One Problems object goes
 * through both reading and writing, and its report becomes the exit code.
 */
using System.CommandLine;
using Bake.Drawings;

namespace Bake;

/// <summary>The <c>sheet</c> command: renders drawings to one labelled PNG, without baking anything.</summary>
public sealed class SheetCommand : Command
{
    private readonly Argument<string[]> _paths =
        new("paths") { Description = "SVG files or folders.", Arity = ArgumentArity.OneOrMore };

    private readonly Option<string> _out = new("--out") { Description = "The PNG to write.", Required = true };

    private readonly Option<float> _scale =
        new("--scale") { Description = "Pixels to the design unit.", DefaultValueFactory = _ => 1 };

    private readonly Option<int> _width =
        new("--width") { Description = "Where rows wrap, in pixels.", DefaultValueFactory = _ => 1600 };

    private readonly Option<string> _background =
        new("--background") { Description = "A hex colour.", DefaultValueFactory = _ => "#66738F" };

    public SheetCommand()
        : base("sheet", "Render drawings to a labelled contact sheet.")
    {
        Add(_paths);
        Add(_out);
        Add(_scale);
        Add(_width);
        Add(_background);
        SetAction(Run);
    }

    private int Run(ParseResult arguments)
    {
        if (!SKColor.TryParse(arguments.GetValue(_background), out var background))
            throw new BakeException(_background.Name, "expected a colour such as #FBE5BE");
        // The pattern also turns down NaN, which fails both comparisons.
        if (arguments.GetValue(_scale) is not (> 0 and <= 16))
            throw new BakeException(_scale.Name, "expected a number above 0 and up to 16");

        var sources = SourceTree.Locate();
        var problems = new Problems();
        // The query is lazy, so a missing path throws when the files are enumerated, not on this
        // line.
        var files = arguments.GetRequiredValue(_paths).Select(Path.GetFullPath).SelectMany(path =>
            Directory.Exists(path) ? sources.Files(path, "*.svg")
            : File.Exists(path) ? [path]
            : throw new BakeException(path, "no such file or folder"));
        var drawings = new DrawingReader(sources).ReadAll(files, problems);
        // Skipped when nothing was read and there are problems; drawings that could be read still
        // get their sheet.
        if (drawings.Count > 0 || !problems.Any)
        {
            new ContactSheet(arguments.GetValue(_scale), background, arguments.GetValue(_width))
                .Write(arguments.GetRequiredValue(_out), drawings, problems);
        }

        return problems.Report();
    }
}
