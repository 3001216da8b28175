namespace Brickfall.Ecs;

/// <summary>A compound matcher whose none-of set is fixed.</summary>
public interface INoneOfMatcher<TEntity> : ICompoundMatcher<TEntity> where TEntity : Entity
{
}
