global using System.CommandLine;
global using Desktop;
