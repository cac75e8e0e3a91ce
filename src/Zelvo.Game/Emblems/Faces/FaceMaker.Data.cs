using Zelvo.Engine.Drawing;
using Zelvo.Game.Emblems.Catalogues;

namespace Zelvo.Game.Emblems.Faces;

public sealed partial class FaceMaker
{
    /// <summary>A face as data: one unit per part type (missing = no part of that type) and the skin tone.</summary>
    public sealed class FaceData
    {
        public FaceUnit? Head { get; set; }
        public FaceUnit? Eyes { get; set; }
        public FaceUnit? Nose { get; set; }
        public FaceUnit? Lip { get; set; }
        public FaceUnit? Hat { get; set; }
        public FaceUnit? Glasses { get; set; }
        public FaceUnit? Extra { get; set; }
        public FaceUnit? Eyebrows { get; set; }
        public FaceUnit? Shirt { get; set; }
        public FaceUnit? Hairs { get; set; }
        public FaceUnit? FacialHair { get; set; }
        public int faceColor { get; set; }

        /// <summary>The unit fields in declaration order; layouts list face items in this order.</summary>
        public static readonly IReadOnlyList<UnitField> Units =
        [
            new("Head", FacePart.Type.Head, d => d.Head, (d, u) => d.Head = u),
            new("Eyes", FacePart.Type.Eyes, d => d.Eyes, (d, u) => d.Eyes = u),
            new("Nose", FacePart.Type.Nose, d => d.Nose, (d, u) => d.Nose = u),
            new("Lip", FacePart.Type.Lip, d => d.Lip, (d, u) => d.Lip = u),
            new("Hat", FacePart.Type.Hat, d => d.Hat, (d, u) => d.Hat = u),
            new("Glasses", FacePart.Type.Glasses, d => d.Glasses, (d, u) => d.Glasses = u),
            new("Extra", FacePart.Type.Extra, d => d.Extra, (d, u) => d.Extra = u),
            new("Eyebrows", FacePart.Type.Eyebrows, d => d.Eyebrows, (d, u) => d.Eyebrows = u),
            new("Shirt", FacePart.Type.Shirt, d => d.Shirt, (d, u) => d.Shirt = u),
            new("Hairs", FacePart.Type.Hairs, d => d.Hairs, (d, u) => d.Hairs = u),
            new("FacialHair", FacePart.Type.FacialHair, d => d.FacialHair, (d, u) => d.FacialHair = u),
        ];
    }

    public sealed record UnitField(string Name, FacePart.Type Type, Func<FaceData, FaceUnit?> Get, Action<FaceData, FaceUnit?> Set);

    public sealed class FaceUnit
    {
        public string? id { get; set; }
        public int ColorIndex { get; set; }
        public int ScaleIndex { get; set; } = 1;
        public int YIndex { get; set; } = 1;
    }

    /// <summary>The chosen part per type. Reading a type never set gives its first part.</summary>
    public sealed class State
    {
        public Dictionary<FacePart.Type, Current> Currents { get; } = [];

        public int this[FacePart.Type type]
        {
            get => Entry(type).index;
            set
            {
                if (Currents.TryGetValue(type, out var c))
                    c.index = value;
                else
                    Currents[type] = new Current { index = value };
            }
        }

        public Current Entry(FacePart.Type type)
        {
            if (!Currents.TryGetValue(type, out var c))
                Currents[type] = c = new Current();
            return c;
        }

        public sealed class Current
        {
            /// <summary>Position in the type's parts; -1 is no part of this type.</summary>
            public int index { get; set; }
            public int ColorIndex { get; set; }
            public int ScaleIndex { get; set; } = 1;
            public int YIndex { get; set; } = 1;
        }
    }

    /// <summary>One drawn part type: the image of its picture and, for parts drawn in two layers, the front image.</summary>
    public sealed class TypeToUITexture
    {
        public FacePart.Type key { get; init; }
        public Image? RefTexture { get; init; }
        public Image? FrontTexture { get; init; }
    }
}
