using System.Globalization;
using Grocer.Engine;

namespace Grocer.Game;

/// <summary>
/// The spawner's factory of shoppers. Shoppers that have left wait here, hidden, and are handed
/// out again before a new one is built, so a busy market does not build and destroy a shopper
/// per visit. A new one is built from "Prefabs/" + its resource name under the spawner's object.
/// </summary>
public sealed class CustomerPool
{
    /// <summary>The folder of the shopper templates.</summary>
    public const string Folder = "Prefabs/";

    /// <summary>The resource name of the market's shopper.</summary>
    public const string CustomerResourceName = "CustomerAgent";

    /// <summary>Shoppers waiting to be handed out, first in first out.</summary>
    public readonly Queue<CustomerAgent> customerQueue = new();

    /// <summary>A shopper for <paramref name="customers"/>, shown: a waiting one, else a new one; null when none can be built.</summary>
    public CustomerAgent? GetCustomer(Customers customers)
    {
        while (customerQueue.Count > 0)
        {
            CustomerAgent spare = customerQueue.Dequeue();
            if (spare.IsDestroyed) continue;
            spare.customers = customers;
            spare.gameObject.SetActive(true);
            return spare;
        }

        return LoadModel(customers, CustomerResourceName);
    }

    /// <summary>Builds a shopper from "Prefabs/" + <paramref name="name"/> and keeps it waiting; "asset load error" when it cannot.</summary>
    public void CreateCustomer(Customers customers, string name)
    {
        CustomerAgent? c = LoadModel(customers, name);
        if (c == null) return;
        c.gameObject.SetActive(false);
        customerQueue.Enqueue(c);
    }

    /// <summary>A new shopper from "Prefabs/" + <paramref name="name"/> below the spawner, named "Customer_" and the game time; null (with "asset load error") when it cannot be built.</summary>
    public CustomerAgent? LoadModel(Customers customers, string name)
    {
        GameObject? o = customers.gameObject.World.Resources.Instantiate(Folder + name, customers.transform);
        CustomerAgent? c = o?.GetComponent<CustomerAgent>();
        if (o == null || c == null)
        {
            Log.Error("asset load error");
            if (o != null) GameObject.Destroy(o);
            return null;
        }

        o.SetActive(true);
        o.name = "Customer_" + Clocks.GameSeconds.ToString(CultureInfo.InvariantCulture);
        c.customers = customers;
        return c;
    }

    /// <summary>Takes back a shopper that has left; it waits hidden until it is handed out again.</summary>
    public void ReleaseCustomer(CustomerAgent c)
    {
        if (c.IsDestroyed || customerQueue.Contains(c)) return;
        c.gameObject.SetActive(false);
        customerQueue.Enqueue(c);
    }
}
