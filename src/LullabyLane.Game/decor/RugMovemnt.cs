using System.Numerics;
using LullabyLane.Engine.Core;
using LullabyLane.Engine.Rendering;
using static LullabyLane.Game.Decor.DecoreReference.Pickable_Obj;

namespace LullabyLane.Game.Decor;

/// <summary>
/// A rug rolling out along the track: the roll runs forward from the rug's start to the finish line and the laid
/// rug stretches behind it, from the start to the roll. The roll moves a set distance each frame, as the design
/// has it, so a slow frame rate rolls it out more slowly.
/// </summary>
public sealed class RugMovemnt : Component
{
    /// <summary>One rug picture.</summary>
    [Serializable]
    public sealed class RugPicture
    {
        public Sprite? _img;
    }

    /// <summary>The rug pictures, by the drawn record's place in its category.</summary>
    public List<RugPicture> _Data = [];
    public Transform? Roll;
    public SpriteRenderer? SpriteObj;
    public float width = 1f;
    public float spriteHeight;

    /// <summary>Units the roll moves each frame.</summary>
    public float RollSpeed = 1f;

    public bool canWork;

    /// <summary>Where the roll stops; the table gives it the level's finish line.</summary>
    public Transform? FinishLine;

    public void StartWorking(ObjData _data)
    {
        var picture = _data.index >= 0 && _data.index < _Data.Count ? _Data[_data.index]._img : null;
        if (picture is null) World.Log.Error($"Rug '{Name}' has no picture {_data.index}; it rolls out plain");
        if (SpriteObj.IsAlive()) SpriteObj!.Sprite = picture;
        if (Roll.IsAlive())
        {
            if (picture is not null && Roll!.Object.GetComponentInChildren<MeshRenderer>() is { } roll && roll.Material is { } own)
                own.MainTexture = picture.Texture;
            Roll!.Object.SetActive(true);
            Roll.LocalPosition = Roll.LocalPosition with { Z = 0f };
        }
        canWork = true;
    }

    protected override void OnFrame()
    {
        if (!Roll.IsAlive()) return;
        if (canWork)
        {
            if (Roll!.Position.Z < (FinishLine.IsAlive() ? FinishLine!.Position.Z : float.PositiveInfinity))
                Roll.LocalPosition += Vector3.Transform(Vector3.UnitZ * RollSpeed, Roll.LocalRotation);
            else
            {
                canWork = false;
                Roll.Object.SetActive(false);
            }
        }
        if (!SpriteObj.IsAlive()) return;
        float rolled = Roll!.LocalPosition.Z;
        SpriteObj!.Transform.LocalPosition = new Vector3(0f, spriteHeight, rolled * 0.5f);
        float depthScale = SpriteObj.Transform.LocalScale.Z;
        SpriteObj.Size = new Vector2(width, MathF.Abs(depthScale) > 1e-6f ? rolled / depthScale : rolled);
    }
}
