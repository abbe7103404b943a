using System.Numerics;

namespace Engine.UI;

/// <summary>
/// Shows a list of records as rows: one clone of a template row per record, placed under this
/// object (normally the content of a scroll list, laid out by its layout group), rebuilt whole from
/// a new list of records. The template stays hidden and is never shown itself.
/// </summary>
/// <example>
/// A screen builds its scroll list with <see cref="CreateScrollList"/>, makes a row template under
/// the binder's object, and on each reply rebuilds the rows from the records:
/// <code>
/// var list = ListBinder.CreateScrollList(panel, "JiangLingList", new Vector2(20f, 90f), new Vector2(600f, 480f));
/// list.Template = BuildRowTemplate(list.Object);   // a hidden row with a "TextName" label
///
/// list.Rebuild(generals, (row, general, index) =&gt;
/// {
///     row.Find("TextName")!.GetComponent&lt;Label&gt;()!.Text = general.name;
///     row.GetComponent&lt;Button&gt;()!.OnClick.AddListener(() =&gt; Open(general));
/// });
/// </code>
/// </example>
public sealed class ListBinder : Component
{
    [NonCloned]
    private readonly List<SceneObject> _rows = new();

    /// <summary>The row cloned once per record; hidden while the binder holds it. Set it before the first rebuild.</summary>
    public SceneObject? Template
    {
        get => _template;
        set
        {
            _template = value;
            value?.SetActive(false);
        }
    }

    private SceneObject? _template;

    /// <summary>The rows of the last rebuild, in record order.</summary>
    public IReadOnlyList<SceneObject> Rows => _rows;

    /// <summary>
    /// Replaces the rows: removes those of the last rebuild, then for each record, in order, clones
    /// <see cref="Template"/> under this object, names the row <paramref name="rowName"/> of the
    /// record (the template's name followed by the index from 0 when none is given), shows it (its
    /// components wake now and start before the next frame) and calls <paramref name="bind"/> with
    /// the row, the record and its index. A null list clears the rows.
    /// </summary>
    public void Rebuild<T>(IReadOnlyList<T>? records, Action<SceneObject, T, int> bind, Func<T, int, string>? rowName = null)
    {
        ArgumentNullException.ThrowIfNull(bind);
        var template = _template ?? throw new InvalidOperationException($"The list \"{Object.Name}\" has no row template.");
        Clear();
        if (records is null)
            return;
        for (int i = 0; i < records.Count; i++)
        {
            var row = World.Instantiate(template, Object);
            row.Name = rowName?.Invoke(records[i], i) ?? template.Name + i.ToString(System.Globalization.CultureInfo.InvariantCulture);
            row.SetActive(true);
            _rows.Add(row);
            bind(row, records[i], i);
        }
    }

    /// <summary>Removes every row; they leave the layout at once and are destroyed at the end of the frame.</summary>
    public void Clear()
    {
        foreach (var row in _rows)
        {
            if (!row.IsAlive)
                continue;
            row.SetActive(false);
            row.Destroy();
        }
        _rows.Clear();
    }

    /// <summary>
    /// A vertical scroll list at (x, y) from the parent's top-left with the given size: a masked
    /// viewport whose content column (spacing and padding as given) grows with its rows. Returns the
    /// binder on the content; its object is where the row template goes.
    /// </summary>
    public static ListBinder CreateScrollList(SceneObject parent, string name, Vector2 position, Vector2 size,
        float spacing = 8f, float padding = 8f)
    {
        var view = UIFactory.CreateRect(parent, name);
        view.Place(position.X, position.Y, size.X, size.Y);
        var content = UIFactory.CreateScrollColumn(view.Object, 0f, spacing, padding);
        return content.Object.AddComponent<ListBinder>();
    }

    /// <summary>
    /// A vertical scroll list at (x, y) like <see cref="CreateScrollList"/>, whose rows are laid out
    /// in a grid of <paramref name="cellSize"/> cells (icon pickers). Returns the binder on the content.
    /// </summary>
    public static ListBinder CreateScrollGrid(SceneObject parent, string name, Vector2 position, Vector2 size, Vector2 cellSize,
        float spacing = 8f, float padding = 8f)
    {
        var view = UIFactory.CreateRect(parent, name);
        view.Place(position.X, position.Y, size.X, size.Y);
        var content = UIFactory.CreateScrollGrid(view.Object, cellSize, spacing, padding);
        return content.Object.AddComponent<ListBinder>();
    }
}
