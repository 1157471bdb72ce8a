global using LastLine.AssetCatalog;
global using SkiaSharp;
