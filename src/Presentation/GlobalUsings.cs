global using Game;
global using Tamblor3D;
global using Utility;
