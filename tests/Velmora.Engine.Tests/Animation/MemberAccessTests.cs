/*
 * Checks how an animated value, passed as a Vector4, reaches a member that is looked up by type
 * and name. The tests find an accessor, write through it to a Driven object, and read back either
 * through the same accessor or from the object itself. The nested types supply one member for each
 * case, including those that the lookup must refuse with null.
 */
using System.Numerics;
using Velmora.Engine.Animation;
using Velmora.Engine.Maths;

namespace Velmora.Engine.Tests.Animation;

public sealed class MemberAccessTests
{
    /// <summary>
    /// Numbers are converted to the member's type: 2.6 becomes 3 in an int, while a bool turns 0.6
    /// into true and 0.4 into false, which read back as 1 and 0.
    /// </summary>
    [Theory]
    [InlineData("level", 2.5f, 2.5f)]
    [InlineData("count", 2.6f, 3f)]
    [InlineData("isOn", 0.6f, 1f)]
    [InlineData("isOn", 0.4f, 0f)]
    [InlineData("Spot", 1.5f, 1.5f)]
    [InlineData("offset", 4f, 4f)]
    [InlineData("Tint", 0.25f, 0.25f)]
    public void SetsAndReadsBackEachKindOfMember(string name, float written, float read)
    {
        var target = new Driven();
        var access = MemberAccess.Find(typeof(Driven), name)!;

        access.Set(target, new Vector4(written));

        Assert.Equal(read, access.Get(target).X);
    }

    [Fact]
    public void PropertyWinsOverFieldAndItsSetterRuns()
    {
        var target = new Driven();

        // The lower-case name matches the field exactly and the property only when case is
        // ignored, yet the property must be chosen. The count of one shows that the value went
        // through its setter.
        MemberAccess.Find(typeof(Driven), "spot")!.Set(target, new Vector4(3));

        Assert.Equal(new Vector2(3), target.Spot);
        Assert.Equal(1, target.SpotChanges);
    }

    [Theory]
    [InlineData(typeof(Driven), "missing")]
    [InlineData(typeof(Driven), "Fixed")]
    [InlineData(typeof(Driven), "label")]
    [InlineData(typeof(DrivenValue), "level")]
    public void FindsNothingThatCannotBeAnimated(Type type, string name) => Assert.Null(MemberAccess.Find(type, name));

    private sealed class Driven
    {
        public float level;
        public int count;
        public bool isOn;
        public Vector3 offset;
        public string label = "";
        public readonly float Fixed = 1;
        private Vector2 _spot;

        // A field of the same name in another case, which the property must win over.
        public Vector2 spot;

        public Vector2 Spot
        {
            get => _spot;
            set
            {
                _spot = value;
                SpotChanges++;
            }
        }

        public Color Tint { get; set; }
        public int SpotChanges { get; private set; }
    }

    /// <summary>
    /// Its field is of the same kind as the float that is found on Driven, so a null result here
    /// comes from the owner being a struct.
    /// </summary>
    private struct DrivenValue
    {
        public float level;
    }
}
