/// <summary>A bare single-instance object; what hangs below it is up to the scenes.</summary>
public sealed class GlobalGameObject : Singleton<GlobalGameObject>
{
}
