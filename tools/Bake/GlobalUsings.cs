global using System.Xml.Linq;
global using SkiaSharp;
