namespace Brickfall;

public sealed partial class Contexts
{
    /// <summary>The seed every random stream of this run comes from (--seed repeats a run with it); null until the application root has drawn it.</summary>
    public int? RunSeed { get; set; }
}
