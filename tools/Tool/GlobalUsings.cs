global using Desktop;
global using Harness;
global using Platform;
global using System.CommandLine;
