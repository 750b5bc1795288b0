/*
 * Holds what a template says about one component or nested record, and replays it on a new object
 * for each copy. The compiler creates the plan and hands it child elements through AddRecord. Link
 * then turns settings and records into one list of setters, and Apply runs that list on a target.
 * Link must run once, after the whole template is read and before Apply; a second run would add
 * the values again.
 */
using System.Reflection;

namespace Amberlane.Engine;

/// <summary>A component, or a plain record inside one, with the values that a template gives it.</summary>
internal sealed class ObjectPlan(Type type, List<Setting> settings, Location where)
{
    private readonly List<(Member Member, ObjectPlan Plan)> _records = [];
    private readonly List<(Member Member, Func<TemplateInstance, object> Value)> _values = [];

    public Type Type => type;

    /// <summary>Takes an element that names one of the members, or the kind of record that one holds.</summary>
    public void AddRecord(Markup markup)
    {
        var (member, recordType) = FindRecordMember(markup.Name)
            ?? throw markup.Where.Error($"<{markup.Name}> is no component, and {type.Name} has no place for it");
        var record = new ObjectPlan(recordType, markup.Settings(isRecord: true), markup.Where);
        foreach (var child in markup.Children)
        {
            record.AddRecord(child);
        }

        _records.Add((member, record));
    }

    /// <summary>Checks and prepares the values, once every id of the template is known.</summary>
    public void Link()
    {
        // The order of a type's settings may matter to it, so an override takes the place of what it overrides.
        foreach (var alike in settings.GroupBy(setting => setting.Name, StringComparer.OrdinalIgnoreCase))
        {
            // Names that differ only in case form one group, which stands where its first setting
            // stood: a=1, b=2, A=3 sets a to 3 and then b to 2.
            var setting = alike.Last();
            var member = Member.Of(type).GetValueOrDefault(setting.Name)
                ?? throw setting.Where.Error($"{type.Name} has no attribute '{setting.Name}'");
            _values.Add((member, Values.Compile(setting, member.Type)));
        }

        _records.ForEach(record => record.Plan.Link());
        foreach (var records in _records.GroupBy(record => record.Member, record => record.Plan))
        {
            // A list or array member collects its records in the order written, while a single
            // member takes the last. Records follow the settings, so a record replaces a value
            // that an attribute gave the same member. Create runs per copy, so copies don't share
            // record objects.
            _values.Add((records.Key, instance => records.Key.ItemType == null
                ? records.Last().Create(instance)
                : Values.Collect(records.Key.Type, records.Select(plan => plan.Create(instance)))));
        }
    }

    public void Apply(object target, TemplateInstance instance)
    {
        foreach (var (member, value) in _values)
        {
            try
            {
                // Reflection wraps what a property's setter throws, so the inner exception is the
                // one worth reporting.
                member.Set(target, value(instance));
            }
            catch (TargetInvocationException error)
            {
                throw where.Error($"{type.Name}.{member.Name}: {error.InnerException!.Message}", error.InnerException);
            }
        }

        // This has to follow the setters. A required field that the type fills in itself passes as
        // well.
        foreach (var member in Member.Of(type).Values)
        {
            if (member.Required is { } field && field.GetValue(target) == null)
            {
                throw where.Error($"{type.Name} needs '{member.Name}'");
            }
        }
    }

    private static bool IsRecord(Type candidate) => candidate != typeof(string) && !candidate.IsPrimitive && !candidate.IsEnum
        && candidate != typeof(Node) && candidate != typeof(object) && !candidate.IsAssignableTo(typeof(Component));

    private object Create(TemplateInstance instance)
    {
        // A struct is boxed here and stays boxed while Apply fills it, so the setters change the
        // very object that is returned.
        var record = Activator.CreateInstance(type, nonPublic: true)!;
        Apply(record, instance);
        return record;
    }

    private (Member, Type)? FindRecordMember(string name)
    {
        var members = Member.Of(type).Values.Select(member => (Member: member, Held: member.ItemType ?? member.Type))
            .Where(pair => IsRecord(pair.Held)).ToList();
        // A member's name, in any case, comes before the exact name of the type it holds, and
        // exported kinds of an abstract type come last. A member Shadows of type List<Shadow> thus
        // accepts both <Shadows> and <Shadow>.
        var direct = members.Where(pair => pair.Member.Name.Equals(name, StringComparison.OrdinalIgnoreCase))
            .Concat(members.Where(pair => pair.Held.Name == name));
        var derived = members.Where(pair => pair.Held.IsAbstract).SelectMany(pair => pair.Held.Assembly.GetExportedTypes()
            .Where(kind => kind.Name == name && kind.IsAssignableTo(pair.Held)).Select(kind => (pair.Member, Held: kind)));
        // The cast to a nullable pair makes FirstOrDefault return null when nothing matches, which
        // AddRecord reports.
        return direct.Concat(derived).Where(pair => !pair.Held.IsAbstract).Cast<(Member, Type)?>().FirstOrDefault();
    }
}
