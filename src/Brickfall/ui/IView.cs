namespace Brickfall.Ui;

/// <summary>A view linked to an entity of the model.</summary>
public interface IView
{
}
