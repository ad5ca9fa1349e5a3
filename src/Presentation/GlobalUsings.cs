global using Game;
global using Game.Analysis;
global using Game.IAP;
global using Tamblor3D;
global using Utility;
global using static Presentation.Controls;
global using static Presentation.Panels;
global using static Presentation.Pictures;
global using static Presentation.Texts;
