namespace Game3;

/// <summary>Bobs its object up and down by <see cref="_height"/> once every <see cref="_period"/> seconds.</summary>
public sealed class CandyBob : Behaviour
{
    internal float _height = 0.2f;
    internal float _period = 1f;

    protected override void OnFrame()
    {
        float phase = Time.Time / MathF.Max(0.01f, _period) * 2f * MathF.PI;
        Transform.LocalPosition = new Vector3(0f, _height * 0.5f * (1f + MathF.Sin(phase)), 0f);
    }
}
