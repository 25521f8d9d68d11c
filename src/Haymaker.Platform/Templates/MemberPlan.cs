/*
 * Pairs a member with its value plan; ApplyAll produces and sets the values in array order on one
 * target, which must be boxed if a struct.
 */
namespace Haymaker.Platform.Templates;

/// <summary>One authored member and the value it receives.</summary>
internal readonly record struct MemberPlan(AuthoredMember Member, ValuePlan Value)
{
    public static void ApplyAll(MemberPlan[] members, object target, in InstanceState state)
    {
        for (int i = 0; i < members.Length; i++)
        {
            members[i].Member.Set(target, members[i].Value.Produce(state));
        }
    }
}
