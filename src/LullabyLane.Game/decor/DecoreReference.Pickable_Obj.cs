using LullabyLane.Engine.Core;
using LullabyLane.Engine.Maths;
using LullabyLane.Engine.Rendering;
using LullabyLane.Game.Track;

namespace LullabyLane.Game.Decor;

public sealed partial class DecoreReference
{
    /// <summary>One category of decoration (all the chairs, all the skies...) and its records, sorted into good and bad at start.</summary>
    [Serializable]
    public sealed class Pickable_Obj
    {
        public DecoreTypes type;
        public List<ObjData> Data = [];
        public List<ObjData> GoodData = [];
        public List<ObjData> BadData = [];

        /// <summary>Sorts <see cref="Data"/> into <see cref="GoodData"/> and <see cref="BadData"/>, in order.</summary>
        public void PopulateArray()
        {
            GoodData.Clear();
            BadData.Clear();
            foreach (var record in Data) (record.condition == ItemType.Bad ? BadData : GoodData).Add(record);
        }

        /// <summary>One decoration: what its door shows and what it puts in the scene.</summary>
        [Serializable]
        public sealed class ObjData
        {
            /// <summary>The door's label; empty for the category's name.</summary>
            public string Name = "";
            public Sprite? icon;
            public SceneObject? ObjOnGate;
            public SceneObject? EnvObj;
            public ItemType condition;
            public float XValue;
            public Color DoorColor = Color.White;

            /// <summary>The record's place in its category's list, written when it is drawn: it picks the sky or the rug's picture.</summary>
            public int index;
        }
    }
}
