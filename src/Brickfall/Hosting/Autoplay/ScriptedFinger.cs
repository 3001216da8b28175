using System.Numerics;
using Brickfall.Engine.Input;

namespace Brickfall.Hosting.Autoplay;

/// <summary>A finger for hosts that play their input from a script: each touch becomes the next frame's happening.</summary>
public sealed class ScriptedFinger(ScriptedInput script) : IAutoplayFinger
{
    public void Press(Vector2 at) => script.Press(at);

    public void Release() => script.Release();
}
