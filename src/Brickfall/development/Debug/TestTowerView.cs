using System.Globalization;
using System.Numerics;
using Brickfall.Engine.Mathematics;
using Brickfall.Engine.Physics.Components;
using Brickfall.Engine.Rendering;
using Brickfall.Engine.SceneGraph;
using Brickfall.Engine.Templates;
using Brickfall.Engine.Ui;
using Brickfall.Game.Ball;
using Brickfall.Ui.Controls;

namespace Brickfall.Development.Debug;

/// <summary>
/// The test stand: builds a hollow tower of sleeping bricks, sized with two sliders, and swings the wrecking ball
/// into it. Only the outer ring of each layer is built, so the label before building (width × width × height)
/// says more than the count after it.
/// </summary>
public sealed class TestTowerView : Behaviour
{
    private const string CubeCountFormat = "Cube Count: {0}";
    private const float DarkestShade = 0.25f;
    private static readonly Color _opaqueBlack = new(0f, 0f, 0f, 1f);

    [Authored] private Template _brickTemplate = null!;
    [Authored] private int _width = 5;
    [Authored] private int _height = 5;
    [Authored] private Label _text = null!;
    [Authored] private Label _widthText = null!;
    [Authored] private Label _heightText = null!;
    [Authored] private UiSlider _widthSlider = null!;
    [Authored] private UiSlider _heightSlider = null!;
    [Authored] private UiButton _createTowerButton = null!;
    [Authored] private UiButton _explotionForceButton = null!;

    /// <summary>The rig that <see cref="FireWreckingBall"/> swings.</summary>
    public WereckingBallView WreckingBallView = null!;

    private readonly MaterialPropertyBlock _block = new();
    private SceneObject? _tower;

    public int Width => _width;

    public int Height => _height;

    /// <summary>The tower built last, or null.</summary>
    public SceneObject? Tower => _tower;

    /// <summary>The bricks of the tower built last.</summary>
    public int BrickCount { get; private set; }

    /// <summary>Replaces the tower with a new one of the current size: the outer ring of every layer, each brick asleep.</summary>
    public void CreateTower()
    {
        _tower?.Destroy();
        // Built while inactive, so that every brick's body starts where its brick is placed.
        var tower = new SceneObject("Tower");
        tower.SetActive(false);
        tower.SetParent(SceneObject, worldPositionStays: false);
        _tower = tower;
        var count = 0;
        for (var x = 0; x < _width; x++)
        {
            for (var z = 0; z < _width; z++)
            {
                if (x != 0 && x != _width - 1 && z != 0 && z != _width - 1)
                    continue;
                for (var y = 0; y < _height; y++)
                {
                    var brick = _brickTemplate.Instantiate(tower);
                    brick.Transform.LocalPosition = new Vector3(x - _width * 0.5f, y, z - _width * 0.5f);
                    brick.Transform.LocalRotation = Quaternion.Identity;
                    brick.Transform.LocalScale = Vector3.One;
                    Shade(brick, x, y, z);
                    count++;
                }
            }
        }
        tower.SetActive(true);
        foreach (var brick in tower.Children)
            brick.GetBehaviour<Rigidbody>()?.Body.Sleep();
        BrickCount = count;
        ShowCubeCount(count);
    }

    /// <summary>Holds the ball back before the tower's front face at half its height, then lets it swing through.</summary>
    /// <remarks>Placing the rig first makes every press a new swing; firing alone would only let go of a ball already down.</remarks>
    public void FireWreckingBall()
    {
        var front = new Vector3(0f, _height * 0.5f, -_width * 0.5f - 1f);
        WreckingBallView.Set(Transform.Position + front, _height);
        WreckingBallView.Fire();
    }

    /// <summary>Does nothing; the rig is placed when it is fired.</summary>
    public void SetWreckingBall()
    {
    }

    protected override void OnCreated()
    {
        _createTowerButton.AddClickListener(_ => CreateTower());
        _explotionForceButton.AddClickListener(_ => FireWreckingBall());
        _widthSlider.SetValueWithoutNotify(_width);
        _heightSlider.SetValueWithoutNotify(_height);
        _widthSlider.AddValueListener(OnWidthChanged);
        _heightSlider.AddValueListener(OnHeightChanged);
        _widthText.Text = _width.ToString(CultureInfo.InvariantCulture);
        _heightText.Text = _height.ToString(CultureInfo.InvariantCulture);
        ShowCubeCount(_width * _width * _height);
    }

    private void OnWidthChanged(float value)
    {
        _width = (int)value;
        _widthText.Text = _width.ToString(CultureInfo.InvariantCulture);
        ShowCubeCount(_width * _width * _height);
    }

    private void OnHeightChanged(float value)
    {
        _height = (int)value;
        _heightText.Text = _height.ToString(CultureInfo.InvariantCulture);
        ShowCubeCount(_width * _width * _height);
    }

    // Each brick a little darker or lighter than its neighbours, as the level's bricks, so that the tower reads as
    // bricks and not as one box. The shade follows the cell, so every tower of a size looks the same.
    private void Shade(SceneObject brick, int x, int y, int z)
    {
        if (brick.GetBehaviour<MeshRenderer>() is not { } renderer)
            return;
        _block.SetColor(MaterialPropertyBlock.ColorId, Color.LerpUnclamped(renderer.Color, _opaqueBlack, ShadeOf(x, y, z) * DarkestShade));
        renderer.SetPropertyBlock(_block);
    }

    /// <summary>A share from 0 to 1 that looks random from cell to cell.</summary>
    private static float ShadeOf(int x, int y, int z)
    {
        var hash = unchecked((uint)(x * 73856093) ^ (uint)(y * 19349663) ^ (uint)(z * 83492791));
        hash ^= hash >> 13;
        hash *= 0x5bd1e995;
        hash ^= hash >> 15;
        return (hash & 0xFFFF) / 65535f;
    }

    private void ShowCubeCount(int count) => _text.Text = string.Format(CultureInfo.InvariantCulture, CubeCountFormat, count);
}
