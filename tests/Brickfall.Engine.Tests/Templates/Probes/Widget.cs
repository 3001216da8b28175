/*
 * Gives content one target for numbers, text, vectors, colours, lists, references and assets, so
 * that reading each kind can be tested on a single component.
 */
using System.Numerics;
using Brickfall.Engine.Mathematics;
using Brickfall.Engine.Resources;
using Brickfall.Engine.SceneGraph;
using Brickfall.Engine.Templates;

namespace Brickfall.Engine.Tests.Templates.Probes;

/// <summary>A component with an authored member of every kind content can give.</summary>
public sealed class Widget : Behaviour
{
    /// <summary>
    /// Private, to show that a marked field need not be public; count lets tests read it.
    /// </summary>
    [Authored] private int _count = 0;
    [Authored] public float speed;
    [Authored] public long big;
    [Authored] public string? label;
    [Authored] public bool flag;
    [Authored] public Mode mode;
    [Authored] public Vector2 size;
    [Authored] public Vector3 offset;
    [Authored] public Vector4 extent;
    /// <summary>
    /// Starts as identity because a default Quaternion is all zeros, which is not a rotation.
    /// </summary>
    [Authored] public Quaternion turn = Quaternion.Identity;
    [Authored] public Color color;
    [Authored] public Color otherColor;
    [Authored] public AnimationCurve? curve;
    [Authored] public Gradient? gradient;
    [Authored] public List<float> weights = [];
    [Authored] public float[] steps = [];
    /// <summary>
    /// Starts at 7, so a null written by content differs from a value left alone.
    /// </summary>
    [Authored] public int? optional = 7;
    [Authored] public SceneObject? target;
    [Authored] public Transform? anchor;
    [Authored] public Panel? panel;
    [Authored] public List<Panel> panels = [];
    /// <summary>
    /// Declared as the base type, so any behaviour can be assigned.
    /// </summary>
    [Authored] public Behaviour? any;
    [Authored] public SceneObject? self;
    [Authored] public TextAsset? text;
    [Authored] public ImageAsset? image;
    [Authored] public Template? prefab;
    [Authored] public Settings? settings;
    [Authored] public Slot[] slots = [];

    public int count => _count;
}
