using System.CommandLine.Help;
using Tool;

var root = new Command("tool", "The developer's commands.") { new HelpOption { Recursive = true } };
foreach (var command in Discovery.InstancesOf<IToolCommand>(typeof(Program).Assembly))
    root.Add(command.Create());

// Listed for the help only: the script hands these to the bake.
root.Add(new Command("sheet", "Renders drawings to a labelled contact sheet."));
root.Add(new Command("room", "Renders a room in each of its skin sets."));
return root.Run(args);
