/*
 * Remembers where an element or attribute was written, so that an error found later can name file
 * and line.
 */
using System.Xml;
using System.Xml.Linq;

namespace Amberlane.Engine;

/// <summary>A line of a template.</summary>
internal readonly record struct Location(Template Template, int Line)
{
    /// <summary>
    /// LineNumber is 0 unless the XML was loaded with its line info.
    /// </summary>
    public Location(Template template, XObject item)
        : this(template, ((IXmlLineInfo)item).LineNumber)
    {
    }

    public ContentException Error(string problem, Exception? cause = null) => new($"{Template.File}({Line})", problem, cause);
}
