namespace Cobblehop.Tools;

/// <summary>
/// The positions still to be expanded, cheapest first: a heap of four children to a node, built, compared and sifted
/// step for step as the framework's priority queue is, so that among equal priorities the same one comes first and a
/// search finds the same solution. Only its storage differs, held in blocks.
/// </summary>
sealed class OpenQueue
{
    const int Arity = 4;

    readonly BlockList<(int Number, int Priority)> nodes = new();

    public int Count => nodes.Count;

    public void Enqueue(int number, int priority)
    {
        nodes.Add(default);
        MoveUp((number, priority), nodes.Count - 1);
    }

    public bool TryDequeue(out int number)
    {
        if (nodes.Count == 0)
        {
            number = 0;
            return false;
        }
        number = nodes[0].Number;
        var last = nodes[nodes.Count - 1];
        nodes.RemoveLast();
        if (nodes.Count > 0) MoveDown(last, 0);
        return true;
    }

    void MoveUp((int Number, int Priority) node, int index)
    {
        while (index > 0)
        {
            int parentIndex = (index - 1) / Arity;
            var parent = nodes[parentIndex];
            if (node.Priority >= parent.Priority) break;
            nodes[index] = parent;
            index = parentIndex;
        }
        nodes[index] = node;
    }

    void MoveDown((int Number, int Priority) node, int index)
    {
        for (int first = index * Arity + 1; first < nodes.Count; first = index * Arity + 1)
        {
            int least = first;
            for (int child = first + 1; child < Math.Min(first + Arity, nodes.Count); child++)
            {
                if (nodes[child].Priority < nodes[least].Priority) least = child;
            }
            if (node.Priority <= nodes[least].Priority) break;
            nodes[index] = nodes[least];
            index = least;
        }
        nodes[index] = node;
    }
}
