namespace Brickfall.Services.Sdk;

/// <summary>The mobile platform's default application, available once its dependencies are resolved.</summary>
public sealed class FirebaseApp
{
    internal FirebaseApp()
    {
    }

    public string Name => "[DEFAULT]";
}
