using System.CommandLine.Help;
using Tool;

var root = new Command("tool", "The developer's commands.") { new HelpOption { Recursive = true } };
foreach (var command in Discovery.InstancesOf<IToolCommand>(typeof(Program).Assembly))
    root.Add(command.Create());

// Listed for the help only: the script hands this one to the bake.
root.Add(new Command("sheet", "Renders drawings to a labelled contact sheet."));
return root.Run(args);
