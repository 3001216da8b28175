namespace Brickfall.Ecs;

/// <summary>A matcher built from all-of, any-of and none-of index sets.</summary>
public interface ICompoundMatcher<TEntity> : IMatcher<TEntity> where TEntity : Entity
{
}
