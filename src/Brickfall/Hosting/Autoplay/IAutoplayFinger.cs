using System.Numerics;

namespace Brickfall.Hosting.Autoplay;

/// <summary>How the bot touches the screen: through the host's own input, as a player's finger would.</summary>
public interface IAutoplayFinger
{
    /// <summary>Puts the finger down at a screen point (pixels, origin bottom left) in the coming frame.</summary>
    void Press(Vector2 at);

    /// <summary>Lifts the finger in the coming frame, where it is.</summary>
    void Release();
}
