global using Game;
global using Game.ActivityData;
global using Game.Ads;
global using Game.Analysis;
global using Game.IAP;
global using Tamblor3D;
global using Utility;
