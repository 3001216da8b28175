namespace Brickfall.App;

/// <summary>The view configuration: values of the views and their animations.</summary>
public interface IViewConfig
{
}
