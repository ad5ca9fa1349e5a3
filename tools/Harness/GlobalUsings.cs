global using Game;
global using Game.Puzzle;
global using Tamblor3D;
global using Utility;
