global using System.CommandLine;
global using Desktop;
global using Game;
global using Harness;
global using Platform;
global using Tamblor3D;
global using Utility;
