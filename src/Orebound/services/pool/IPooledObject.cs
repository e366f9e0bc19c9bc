namespace Orebound.Services.Pool;

/// <summary>A pooled copy that wants to know each time the pool hands it out, once it is active and placed.</summary>
public interface IPooledObject
{
    void OnObjectSpawn();
}
