/*
 * Holds a ray as given; Direction is not normalised here.
 */
using System.Numerics;

namespace LastLine.Platform.Rendering;

public readonly record struct Ray(Vector3 Origin, Vector3 Direction);
