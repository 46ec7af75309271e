using Microsoft.EntityFrameworkCore;

namespace Quillmoor.LocalServer.Accounts;

/// <summary>
/// An account registered from another address under a name given to <c>--admin</c>: it never gets
/// the staff role by that name, at this start or a later one.
/// </summary>
[Index(nameof(AccountId), IsUnique = true)]
public sealed class StaffRefusal
{
    public long Id { get; set; }

    public long AccountId { get; set; }

    public Account? Account { get; set; }
}
