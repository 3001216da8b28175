using Brickfall.Core;

namespace Brickfall.App.Bootstrap;

/// <summary>The game's own services, created by the application root after the frame services.</summary>
public static class GameServices
{
    /// <summary>Creates <see cref="RandomService.Game"/>, seeded with the next value of <see cref="RandomService.App"/>.</summary>
    public static void Initialize(Contexts contexts) => RandomService.Game = new RandomService(RandomService.App.Int());
}
