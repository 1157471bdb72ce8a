/*
 * Holds a rectangle compared by value; Sprite divides its size by PixelsPerUnit.
 */
namespace LastLine.Platform.Resources;

public readonly record struct RectangleF(float X, float Y, float Width, float Height);
