using System.Numerics;

namespace Klondike.Engine;

/// <summary>
/// One proposed move: the hinted cards and every pile they could go to, with the point each flight ends at.
/// A waste hint keeps <see cref="Index"/> and <see cref="Collum"/> at 0.
/// </summary>
public sealed class Hint
{
    /// <summary>Pile position of the lowest hinted card.</summary>
    public int Index;

    /// <summary>The source tableau column.</summary>
    public int Collum;

    /// <summary>Destination piles in the order found: foundations first, then tableau columns.</summary>
    public List<int> ListDes = [];

    /// <summary>For each entry of <see cref="ListDes"/>, where the hinted cards fly to.</summary>
    public List<Vector3> ListPos = [];

    /// <summary>The hinted values, lowest card first.</summary>
    public List<int> ListCard = [];
}
