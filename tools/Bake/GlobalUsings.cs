global using System.Xml.Linq;
global using SkiaSharp;
global using Manifest = Engine.ContentManifest;
