/*
 * Three life stages of an object; a fresh field starts Alive.
 */
namespace LastLine.Platform.Core;

internal enum ObjectState
{
    Alive,
    DestroyRequested,
    Destroyed,
}
