using System.Numerics;
using LullabyLane.Engine.Core;
using LullabyLane.Engine.Maths;
using LullabyLane.Engine.Particles;
using LullabyLane.Engine.Tweening;
using LullabyLane.Engine.UI;
using LullabyLane.Game.Content;
using LullabyLane.Game.Content.Art;

namespace LullabyLane.Game.Hub;

/// <summary>
/// Puts together the yard's working spots from their pieces: a stall (plot, treat, floor button, badge), a growing
/// item or a cash pile with its reward button, the garden gates and the toy box on their floor buttons.
/// </summary>
public static class HubYard
{
    /// <summary>How far from the middle the floor buttons stand (beside the path) and the stalls behind them.</summary>
    public const float ButtonX = 2.1f, StallX = 3.9f;

    /// <summary>
    /// A stall on <paramref name="side"/> (-1 left, 1 right) at <paramref name="z"/>, selling <paramref name="treat"/>
    /// for <paramref name="price"/>; its badge goes on <paramref name="canvas"/>.
    /// </summary>
    public static UnlockStall Stall(World world, Canvas canvas, string name, Func<World, SceneObject, SceneObject> treat, int price, int side, float z)
    {
        var root = world.CreateObject("Stall " + name);
        root.Transform.Position = new Vector3(side * StallX, 0f, z);
        YardPieces.Solid(root, new Vector3(2.2f, 2f, 2.2f), new Vector3(0f, 1f, 0f));
        var plot = YardPieces.LockedPlot(world, root);
        var unlocked = treat(world, root);
        // The treats face -x; on the left they turn to face the path.
        if (side < 0) unlocked.Transform.LocalEulerAngles = new Vector3(0f, 180f, 0f);
        unlocked.SetActive(false);

        var pad = world.CreateObject(name + " button");
        pad.Transform.SetParent(root.Transform, keepWorldPlacement: false);
        pad.Transform.Position = new Vector3(side * ButtonX, 0f, z);
        var stall = pad.AddComponent<UnlockStall>();
        YardPieces.ButtonTrigger(pad);
        stall.Parent = root;
        stall.Btn = YardPieces.FloorButton(world, pad, Palette.Butter, IconKind.Coin);
        stall.RemainigPriceToUnlock = price;
        stall.DisablePanel = plot;
        stall.ObjToUnlcok = unlocked;
        (stall.borderFill, stall.PrizeTxt) = HubScreen.Badge(canvas, plot.Transform, 2.3f, IconKind.Coin, Palette.Mint);
        stall.SetEditorText();
        stall.OnUnlock.Add(() => unlocked.Transform.Scale(1f, 0.45f).From(new Vector3(0.5f)).SetEase(Ease.OutBack));
        // Paid off, its gold pad has nothing more to take: its looks go (its trigger stays, so stepping off still counts).
        stall.OnUnlock.Add(() =>
        {
            foreach (var part in pad.Transform.Children) part.Object.SetActive(false);
        });
        YardPieces.OneDraw(root);
        return stall;
    }

    /// <summary>An item that grows by videos, its stages built by <paramref name="stages"/>, with its reward button beside the path.</summary>
    public static ItemToUpgrade GrowingItem(World world, Canvas canvas, string name, Func<World, SceneObject, List<SceneObject>> stages, int side, float z)
    {
        var root = world.CreateObject(name);
        root.Transform.Position = new Vector3(side * StallX, 0f, z);
        YardPieces.Solid(root, new Vector3(2f, 2f, 2f), new Vector3(0f, 1f, 0f));
        var item = root.AddComponent<ItemToUpgrade>();
        item.Items = stages(world, root);
        item.RewardVideoBtn = RewardButton(world, canvas, name, root, side, z, "Grow!");
        YardPieces.OneDraw(root);
        return item;
    }

    /// <summary>The cash pile paying <paramref name="amount"/> per video, with coins bursting from it when it pays.</summary>
    public static CashOnReward CashPile(World world, Canvas canvas, int amount, int side, float z)
    {
        // Its name goes out in the video placement ("Idle_CashPile"), so it has no spaces.
        var root = world.CreateObject("CashPile");
        root.Transform.Position = new Vector3(side * StallX, 0f, z);
        YardPieces.CashPile(world, root);
        YardPieces.Solid(root, new Vector3(2f, 1f, 1.6f), new Vector3(0f, 0.5f, 0f));
        var pile = root.AddComponent<CashOnReward>();
        pile.RewardAmount = amount;
        pile.RewardVideoBtn = RewardButton(world, canvas, "Cash", root, side, z, "+" + amount);
        if (world.Content.Load(ContentCatalog.EffectsFolder + "ConfettiBlast") is SceneObject burst)
        {
            var copy = world.Instantiate(burst, root.Transform);
            copy.Transform.LocalPosition = new Vector3(0f, 0.8f, 0f);
            var particles = copy.GetComponentInChildren<ParticleSystem>(includeInactive: true)!;
            particles.PlayOnEnable = false;
            particles.Loop = false;
            particles.StartColor = ColorRange.Between(Palette.Gold, Palette.Butter);
            pile.CashPool = particles;
        }
        YardPieces.OneDraw(root);
        return pile;
    }

    /// <summary>Two garden gates across the path at <paramref name="z"/>, laid open by a floor button in front of them.</summary>
    public static InterectableButton Gates(World world, float z, float halfWidth)
    {
        var left = YardPieces.GardenGate(world, new Vector3(-halfWidth, 0f, z), halfWidth, 1);
        var right = YardPieces.GardenGate(world, new Vector3(halfWidth, 0f, z), halfWidth, -1);
        var button = InteractiveButton(world, "Gate button", new Vector3(0f, 0f, z - 1.4f), Palette.Pink, IconKind.Heart);
        button.type = InterectableButton.InterectableType.Gate;
        button.Gate1 = left;
        button.Gate2 = right;
        return button;
    }

    /// <summary>The toy box on <paramref name="side"/> at <paramref name="z"/>; its button, beside the path, pops the glove out across it.</summary>
    public static InterectableButton BoxingGlove(World world, int side, float z)
    {
        var (_, spring, glove) = YardPieces.ToyBox(world, new Vector3(side * StallX, 0f, z), side < 0 ? 90f : -90f);
        var button = InteractiveButton(world, "Glove button", new Vector3(side * ButtonX, 0f, z - 1.3f), Palette.Coral, IconKind.Star);
        button.type = InterectableButton.InterectableType.BoxingGlove;
        button.glove = glove;
        button.spring = spring;
        return button;
    }

    private static RewardBtn RewardButton(World world, Canvas canvas, string name, SceneObject item, int side, float z, string caption)
    {
        var pad = world.CreateObject(name + " video button");
        pad.Transform.Position = new Vector3(side * ButtonX, 0f, z);
        var button = pad.AddComponent<RewardBtn>();
        YardPieces.ButtonTrigger(pad);
        button.Parent = item;
        button.Btn = YardPieces.FloorButton(world, pad, Palette.Lavender, IconKind.VideoCamera);
        var (fill, label) = HubScreen.Badge(canvas, pad.Transform, 1.1f, IconKind.VideoCamera, Palette.Pink);
        button.FillBar = fill;
        label.Value = caption;
        YardPieces.OneDraw(pad);
        return button;
    }

    private static InterectableButton InteractiveButton(World world, string name, Vector3 at, Color cap, IconKind icon)
    {
        var pad = world.CreateObject(name);
        pad.Transform.Position = at;
        YardPieces.FloorButton(world, pad, cap, icon);
        YardPieces.ButtonTrigger(pad);
        YardPieces.OneDraw(pad);
        return pad.AddComponent<InterectableButton>();
    }
}
