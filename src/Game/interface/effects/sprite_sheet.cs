using System.Numerics;
using Engine.Core;
using Engine.UI;

namespace Game.UI;

/// <summary>
/// Walks the image on its object through the cells of a sheet of <see cref="_uvTieX"/> × <see cref="_uvTieY"/>
/// frames, row by row from the top, at <see cref="_fps"/> frames per second of level time.
/// </summary>
public sealed class sprite_sheet : Component
{
    public int _uvTieX = 1;
    public int _uvTieY = 1;
    public float _fps = 10f;

    private Vector2 _size;
    private Graphic? _myRenderer;
    private int _lastIndex = -1;

    public int CurrentIndex => _lastIndex;

    protected override void Start()
    {
        _size = new Vector2(1f / _uvTieX, 1f / _uvTieY);
        _myRenderer = GetComponent<Graphic>();
        if (_myRenderer == null)
        {
            Enabled = false;
            return;
        }

        _myRenderer.Material ??= new UIMaterial(UIShader.Find(UIShader.DefaultName)!);
    }

    protected override void Update()
    {
        if (_myRenderer?.Material is not { } material)
        {
            return;
        }

        var cells = Math.Max(1, _uvTieX * _uvTieY);
        var index = (int)(Time.TimeSinceLevelLoad * _fps) % cells;
        if (index == _lastIndex)
        {
            return;
        }

        var column = index % _uvTieX;
        var row = index / _uvTieX;
        material.SetTextureOffset(UIMaterial.MainTexture, new Vector2(column * _size.X, 1f - _size.Y - row * _size.Y));
        material.SetTextureScale(UIMaterial.MainTexture, _size);
        _lastIndex = index;
    }
}
