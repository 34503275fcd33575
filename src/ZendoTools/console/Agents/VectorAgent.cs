/*
 * Splits a vector over float inputs and joins them again after an edit. Load shows one input per
 * component, and Compile, run by an input's onEdit, builds the new vector and passes it to Edit.
 * The fields x, y and z keep the components last loaded or compiled; Tick compares the current
 * value with them and calls Load when it was changed elsewhere.
 */
using System.Numerics;

namespace ZendoTools.Nadir;

/// <summary>Edits a 2D or 3D vector with one number input per component.</summary>
public sealed class VectorAgent : Agent
{
    private static readonly string[] Names = { "x", "y", "z" };

    public InputFieldAgent?[] inputs = new InputFieldAgent?[3];
    public float x, y, z;
    /// <summary>2 or 3 components.</summary>
    public int count = 2;

    [NonSerialized] private bool _listening;

    public override void Load()
    {
        base.Load();
        // Hiding comes first, so a 2D vector leaves the third input inactive, which Compile
        // checks, and any other type shows none.
        foreach (var input in inputs) input?.gameObject.SetActive(false);
        x = y = z = 0f;
        var current = Value();
        float[] parts;
        switch (current)
        {
            case Vector3 v3:
                count = 3;
                parts = new[] { v3.X, v3.Y, v3.Z };
                break;
            case Vector2 v2:
                count = 2;
                parts = new[] { v2.X, v2.Y };
                break;
            default:
                return;
        }
        for (int i = 0; i < count && i < inputs.Length; i++)
        {
            if (inputs[i] is not { } input) continue;
            input.gameObject.SetActive(true);
            // The boxed float makes the input parse decimals; it must be in place before
            // input.Load reads it.
            input.value = parts[i];
            input.field = Names[i];
            input.linked = true;
            // Tick can call Load many times; adding the listener each time would run Compile
            // repeatedly for one edit.
            if (!_listening) input.onEdit.AddListener(Compile);
            input.Load();
        }
        (x, y) = (parts[0], parts[1]);
        if (count == 3) z = parts[2];
        _listening = true;
    }

    /// <summary>Puts the inputs' values together and edits with the vector.</summary>
    public void Compile()
    {
        x = Part(0, x);
        y = Part(1, y);
        if (inputs.Length > 2 && inputs[2] is { } third && third.gameObject.activeSelf) z = Part(2, z);
        // Each branch is boxed as its own type. With (1, 2, 3) loaded and 5 typed for y, this
        // edits with (1, 5, 3).
        Edit(count == 3 ? new Vector3(x, y, z) : new Vector2(x, y));
    }

    private float Part(int index, float fallback) => inputs[index]?.value is float f ? f : fallback;

    public override void Tick()
    {
        base.Tick();
        if (!Valid()) return;
        // Follow the field while no input is being typed in.
        foreach (var input in inputs)
            if (input is { selected: true }) return;
        var current = Value();
        if (current is Vector3 v3 && count == 3 && v3 != new Vector3(x, y, z) || current is Vector2 v2 && count == 2 && v2 != new Vector2(x, y)) Load();
    }
}
