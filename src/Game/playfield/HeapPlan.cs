using System.Numerics;

namespace PilePick.Playfield;

/// <summary>Where a random level's objects drop: a mound of brick-laid layers, each one place
/// narrower a side than the one below and shifted half a place, so every object above rests on
/// the ones under it and partly buries them. The footprint is the smallest that holds the pile,
/// up to the whole spawn area.</summary>
internal static class HeapPlan
{
    /// <summary>Layers a mound takes at most, well under the lid.</summary>
    public const int MaxLayers = 6;

    /// <summary>Places a full mound on a cols x rows base holds: one layer fewer a side each step up,
    /// at most <see cref="MaxLayers"/> layers.</summary>
    public static int Capacity(int cols, int rows)
    {
        int total = 0;
        for (int layer = 0; layer < MaxLayers && cols - layer > 0 && rows - layer > 0; layer++)
            total += (cols - layer) * (rows - layer);
        return total;
    }

    /// <summary>The base of the smallest mound that holds <paramref name="count"/> places, keeping
    /// the spawn area's shape; the whole area when even that is too small.</summary>
    public static (int Cols, int Rows) Footprint(int count, int maxCols, int maxRows)
    {
        maxCols = Math.Max(1, maxCols);
        maxRows = Math.Max(1, maxRows);
        for (int cols = 1; cols <= maxCols; cols++)
        {
            int rows = Math.Clamp((int)MathF.Round(cols * (float)maxRows / maxCols), 1, maxRows);
            if (Capacity(cols, rows) >= count)
                return (cols, rows);
        }
        return (maxCols, maxRows);
    }

    /// <summary><paramref name="count"/> places, lowest layer first, around <paramref name="centre"/>
    /// (x, z), the lowest layer at height 0. The mound is built whole and what it holds beyond the
    /// pile is left out of its lowest layer, spread over it, so the top stays a full pyramid. A pile
    /// too big for one mound on the area lies in layers of the whole area instead, each shifted half
    /// a place, so no place is ever lost.</summary>
    public static List<Vector3> Mound(int count, Vector2 centre, int maxCols, int maxRows, float spacing, float layerHeight)
    {
        var layers = new List<(int Cols, int Rows)>();
        int total = 0;
        if (count <= Capacity(Math.Max(1, maxCols), Math.Max(1, maxRows)))
        {
            (int cols, int rows) = Footprint(count, maxCols, maxRows);
            for (int layer = 0; layer < MaxLayers && cols - layer > 0 && rows - layer > 0; layer++)
                total += Add(layers, cols - layer, rows - layer);
        }
        else
        {
            for (int layer = 0; total < count; layer++)
                total += layer % 2 == 0 ? Add(layers, Math.Max(1, maxCols), Math.Max(1, maxRows)) : Add(layers, Math.Max(1, maxCols - 1), Math.Max(1, maxRows - 1));
        }

        // What the mound holds beyond the pile comes out of its lowest layers.
        int surplus = total - count, first = 0;
        while (surplus > 0 && surplus >= layers[first].Cols * layers[first].Rows)
        {
            surplus -= layers[first].Cols * layers[first].Rows;
            first++;
        }

        var places = new List<Vector3>(count);
        for (int layer = first; layer < layers.Count; layer++)
        {
            (int c, int r) = layers[layer];
            int size = c * r;
            int keep = layer == first ? size - surplus : size;
            float every = (float)size / keep;
            for (int i = 0; i < keep; i++)
            {
                int slot = Math.Min(size - 1, (int)(i * every));
                int col = slot % c, row = slot / c;
                float x = centre.X + (col - (c - 1) / 2f) * spacing;
                float z = centre.Y + ((r - 1) / 2f - row) * spacing;
                places.Add(new Vector3(x, (layer - first) * layerHeight, z));
            }
        }
        return places;
    }

    private static int Add(List<(int Cols, int Rows)> layers, int cols, int rows)
    {
        layers.Add((cols, rows));
        return cols * rows;
    }

    /// <summary>The group of each place: the highest places take one copy of every group first,
    /// in random order, so the top of the heap shows as many kinds as it has room for; the other
    /// copies are spread at random. Every group gets exactly three places.</summary>
    public static int[] TopFirst(IReadOnlyList<Vector3> places, int groups, IRandomSource random)
    {
        int count = Math.Min(places.Count, 3 * groups);
        var order = new int[places.Count];
        for (int i = 0; i < order.Length; i++)
            order[i] = i;
        // Highest first; equal heights keep their order, so the draw alone decides.
        Array.Sort(order, (a, b) => places[b].Y.CompareTo(places[a].Y) is var byHeight and not 0 ? byHeight : a.CompareTo(b));

        var firsts = new List<int>(groups);
        var rest = new List<int>(2 * groups);
        for (int g = 0; g < groups; g++)
        {
            firsts.Add(g);
            rest.Add(g);
            rest.Add(g);
        }
        Shuffle(firsts, random);
        Shuffle(rest, random);

        var result = new int[places.Count];
        Array.Fill(result, -1);
        for (int i = 0; i < count; i++)
            result[order[i]] = i < firsts.Count ? firsts[i] : rest[i - firsts.Count];
        return result;
    }

    private static void Shuffle(List<int> items, IRandomSource random)
    {
        for (int i = items.Count - 1; i > 0; i--)
        {
            int j = random.Range(0, i + 1);
            (items[i], items[j]) = (items[j], items[i]);
        }
    }
}
