using System.Numerics;
using Brickfall.Engine.Mathematics;
using Brickfall.Engine.SceneGraph;
using Brickfall.Engine.Templates;

namespace Brickfall.Game.Ball;

/// <summary>
/// The drawn chain: links one unit apart hang from the chain object's origin along its −y axis, and every frame
/// the object is turned so that they run from the pivot to the ball.
/// </summary>
public sealed class ChainView : Behaviour
{
    [Authored] private Template _chainLinkTemplate = null!;

    /// <summary>What the chain's lower end follows.</summary>
    [Authored] private Transform _end = null!;

    private readonly List<SceneObject> _chain = [];

    public int LinkCount => _chain.Count;

    public SceneObject GetLink(int index) => _chain[index];

    /// <summary>Grows or shortens the chain to one link per unit of length plus one; links that stay are not moved.</summary>
    public void SetChainLength(float length)
    {
        var n = (int)MathF.Round(length, MidpointRounding.ToEven) + 1;
        if (n < _chain.Count)
        {
            for (var k = n; k < _chain.Count; k++) _chain[k].Destroy();
            _chain.RemoveRange(n, _chain.Count - n);
            return;
        }
        for (var k = _chain.Count; k < n; k++)
        {
            var link = _chainLinkTemplate.Instantiate(SceneObject);
            link.Transform.LocalPosition = new Vector3(0f, -k, 0f);
            link.Transform.LocalRotation = k % 2 == 0 ? EulerAngles.ToQuaternion(0f, 90f, 0f) : Quaternion.Identity;
            _chain.Add(link);
        }
    }

    protected override void OnUpdate() => PointAtEnd();

    /// <summary>Turns the chain object so that its −y axis points at the end it follows.</summary>
    internal void PointAtEnd()
    {
        var toEnd = _end.Position - Transform.Position;
        var distance = toEnd.Length();
        if (distance < 1e-4f) return;
        var direction = toEnd / distance;
        var down = -Vector3.UnitY;
        var dot = Vector3.Dot(down, direction);
        Quaternion rotation;
        if (dot > 0.99999f) rotation = Quaternion.Identity;
        else if (dot < -0.99999f) rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI);
        else rotation = Quaternion.CreateFromAxisAngle(Vector3.Normalize(Vector3.Cross(down, direction)), MathF.Acos(dot));
        Transform.Rotation = rotation;
    }
}
