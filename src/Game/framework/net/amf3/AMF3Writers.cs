using System.Collections;

namespace Network.AMF3;

// One writer per kind of runtime value; AMFWriter picks them by the value's exact type.

/// <summary>Integers of 32 bits or fewer: an AMF3 integer inside the 29-bit range, a double outside it.</summary>
public sealed class AMF3IntegerWriter : IAMFWriter
{
    const int MinInt29 = -(1 << 28);
    const int MaxInt29 = (1 << 28) - 1;

    public void WriteData(AMFWriter writer, object value)
    {
        int number;
        try { number = Convert.ToInt32(value); }
        catch (OverflowException) { throw new AMF3FormatException($"AMF3: {value} does not fit a 32-bit signed integer"); }
        if (number is >= MinInt29 and <= MaxInt29)
        {
            writer.WriteByte(AMF3TypeCode.Integer);
            writer.WriteU29(number);
        }
        else
        {
            writer.WriteByte(AMF3TypeCode.Number);
            writer.WriteDouble(number);
        }
    }
}

/// <summary>64-bit integers, floating-point numbers and decimals, all as doubles.</summary>
public sealed class AMF3NumberWriter : IAMFWriter
{
    public void WriteData(AMFWriter writer, object value)
    {
        writer.WriteByte(AMF3TypeCode.Number);
        writer.WriteDouble(Convert.ToDouble(value));
    }
}

public sealed class AMF3BooleanWriter : IAMFWriter
{
    public void WriteData(AMFWriter writer, object value) =>
        writer.WriteByte((bool)value ? AMF3TypeCode.BooleanTrue : AMF3TypeCode.BooleanFalse);
}

public sealed class AMF3StringWriter : IAMFWriter
{
    public void WriteData(AMFWriter writer, object value)
    {
        writer.WriteByte(AMF3TypeCode.String);
        writer.WriteAMF3String(value as string ?? value.ToString()!);
    }
}

public sealed class AMF3ASObjectWriter : IAMFWriter
{
    public void WriteData(AMFWriter writer, object value)
    {
        writer.WriteByte(AMF3TypeCode.Object);
        writer.WriteAMF3Object((Game.ASObject)value);
    }
}

/// <summary>Any other type: lists as dense arrays, dictionaries as anonymous objects.</summary>
public sealed class AMF3GenericWriter : IAMFWriter
{
    public void WriteData(AMFWriter writer, object value)
    {
        // Dictionaries first: an ordered dictionary is a list of its entries too.
        switch (value)
        {
            case IDictionary dictionary:
                writer.WriteByte(AMF3TypeCode.Object);
                writer.WriteAMF3Dictionary(dictionary);
                break;
            case IList list:
                writer.WriteByte(AMF3TypeCode.Array);
                writer.WriteAMF3Array(list);
                break;
            default:
                throw new AMF3FormatException($"AMF3: a {value.GetType().Name} cannot be sent; use a scalar, a list or a dictionary");
        }
    }
}
