/*
 * Gives Widget an enum type for its authored mode member.
 */
namespace Brickfall.Engine.Tests.Templates.Probes;

public enum Mode
{
    Off,
    Slow,
    Fast,
}
