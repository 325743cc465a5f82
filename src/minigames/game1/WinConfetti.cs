/// <summary>Confetti raining over the screen and a banner popping in, each time the win effect is shown.</summary>
public sealed class WinConfetti : Behaviour
{
    internal RectTransform[] _pieces = [];
    internal RectTransform? _banner;

    private float _fall = 2000f;
    private float _width = 1080f;

    private Vector2[] _velocities = [];
    private float[] _spins = [];
    private float[] _phases = [];

    protected override void OnEnable()
    {
        // The pieces hang from the top edge and fall through the whole screen, whatever its shape.
        if (Transform is RectTransform own && own.Rect.Width > 0f)
        {
            _width = own.Rect.Width;
            _fall = own.Rect.Height + 100f;
        }
        if (_velocities.Length != _pieces.Length)
        {
            _velocities = new Vector2[_pieces.Length];
            _spins = new float[_pieces.Length];
            _phases = new float[_pieces.Length];
        }
        for (int i = 0; i < _pieces.Length; i++) Launch(i, Random.Range(0f, _fall * 0.6f));
        if (_banner is not null)
        {
            _banner.LocalScale = new Vector3(0.3f);
            _banner.ScaleTo(1f, 0.45f, Ease.OutBack);
        }
    }

    protected override void OnFrame()
    {
        float dt = Time.DeltaTime;
        float time = Time.Time;
        for (int i = 0; i < _pieces.Length; i++)
        {
            var piece = _pieces[i];
            var p = piece.AnchoredPosition + _velocities[i] * dt;
            p.X += MathF.Sin(time * 3f + _phases[i]) * 60f * dt;
            piece.AnchoredPosition = p;
            piece.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, time * _spins[i] + _phases[i]);
            if (p.Y < -_fall) Launch(i, 0f);
        }
    }

    /// <summary>Puts piece <paramref name="i"/> back above the top edge, <paramref name="below"/> units lower.</summary>
    private void Launch(int i, float below)
    {
        _pieces[i].AnchoredPosition = new Vector2(Random.Range(-_width * 0.5f, _width * 0.5f), 80f - below);
        _velocities[i] = new Vector2(Random.Range(-80f, 80f), -Random.Range(380f, 620f));
        _spins[i] = Random.Range(-6f, 6f);
        _phases[i] = Random.Range(0f, MathF.Tau);
    }
}
