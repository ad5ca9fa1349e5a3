/*
 * Runs the command that the arguments name; the library's own exception handler is off so that
 * expected failures reach the catch, which prints them and returns 1.
 */
using System.CommandLine;
using Bake;
using Bake.Rooms;

var root = new BakeCommand { new SheetCommand(), new RoomCommand() };
try
{
    return root.Parse(args).Invoke(new InvocationConfiguration { EnableDefaultExceptionHandler = false });
}
catch (Exception e) when (e is BakeException or IOException or UnauthorizedAccessException)
{
    Console.Error.WriteLine(e.Message);
    return 1;
}
