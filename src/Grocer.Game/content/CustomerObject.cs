using System.Numerics;
using Grocer.Engine;

namespace Grocer.Game;

/// <summary>
/// The shopper template ("Prefabs/CustomerAgent"): a <see cref="CustomerAgent"/> with a navigation
/// agent, a solid box collider (the volumes of shelves, desks and the exit notice it), the posed
/// model in one of the outfits, nine carry slots stacked in front of the body (bottom first, each
/// linked to the one above), the box holder "BoxSlot" at the hands, "CashSlotTransform" where its
/// bills start, and the sign over the head.
/// </summary>
public static class CustomerObject
{
    /// <summary>The template's resource path.</summary>
    public const string TemplatePath = CustomerPool.Folder + CustomerPool.CustomerResourceName;

    /// <summary>Carry slots: three items of up to three units.</summary>
    public const int SlotCount = Customers.MaxItems * Customers.MaxUnits;

    /// <summary>Where the bottom slot and the box holder sit, and the height between two slots.</summary>
    public static readonly Vector3 StackBase = new(0f, 1.0f, 0.5f);

    /// <summary>Height between two slots of the stack.</summary>
    public const float SlotSpacing = 0.3f;

    /// <summary>Where the bills start, and where the sign hangs.</summary>
    public static readonly Vector3 CashPoint = new(0.3f, 1.2f, 0.45f), SignPoint = new(0f, 2.45f, 0f);

    /// <summary>Size of the sign, canvas units.</summary>
    public static readonly Vector2 SignSize = new(150f, 72f);

    /// <summary>Colours of the sign's back and text.</summary>
    public static readonly Color SignBack = new(1f, 1f, 1f, 0.92f), SignText = new(0.15f, 0.15f, 0.2f);

    /// <summary>Registers the template.</summary>
    public static void Register(World world) => world.Resources.RegisterTemplate(TemplatePath, Build);

    private static void Build(GameObject o)
    {
        o.AddComponent<NavAgent>();
        BoxCollider box = o.AddComponent<BoxCollider>();
        box.center = new Vector3(0f, 0.9f, 0f);
        box.size = new Vector3(0.8f, 1.8f, 0.8f);

        CharacterModelBuilder.Build(o.transform);
        CustomerLook.Dress(o.transform, Dice.Range(0, CustomerLook.Variants.Length), Dice.Range(0, CustomerLook.Skins.Length));
        CharacterParts.BuildStack(o.transform, StackBase, SlotCount, SlotSpacing);
        CharacterParts.Point(o.transform, CustomerAgent.BoxSlotName, StackBase);
        CharacterParts.Point(o.transform, CustomerAgent.CashSlotName, CashPoint);
        BuildSign(o.transform);
        o.AddComponent<CustomerAgent>();
    }

    // A world-anchored card: the goods' icon with "held/wanted", or a single icon.
    private static void BuildSign(Transform customer)
    {
        Transform sign = CharacterParts.Point(customer, "CustomerUI", SignPoint).transform;
        sign.gameObject.AddComponent<WorldAnchor>();
        sign.gameObject.GetComponent<UIRect>()!.sizeDelta = SignSize;
        Image back = sign.gameObject.AddComponent<Image>();
        back.color = SignBack;
        back.raycastTarget = false;

        UIRect wanted = UIRect.Create("Wanted", sign);
        wanted.StretchToParent();
        Image icon = Picture(wanted.transform, "Icon", new Vector2(0f, 0f), new Vector2(0.45f, 1f));
        UIRect textRect = UIRect.Create("Text", wanted.transform);
        textRect.anchorMin = new Vector2(0.45f, 0f);
        textRect.anchorMax = new Vector2(1f, 1f);
        textRect.sizeDelta = Vector2.Zero;
        Text text = textRect.gameObject.AddComponent<Text>();
        text.fontSize = 34;
        text.bold = true;
        text.color = SignText;
        text.text = "0/0";

        UIRect check = UIRect.Create("Check", sign);
        check.StretchToParent();
        Image checkIcon = Picture(check.transform, "Icon", new Vector2(0.25f, 0f), new Vector2(0.75f, 1f));
        check.gameObject.SetActive(false);

        CustomerUI ui = sign.gameObject.AddComponent<CustomerUI>();
        ui.reyuireTrans = wanted.gameObject;
        ui.checkTrans = check.gameObject;
        ui.productIcon = icon;
        ui.text = text;
        ui.checkIcon = checkIcon;
    }

    private static Image Picture(Transform parent, string name, Vector2 anchorMin, Vector2 anchorMax)
    {
        UIRect rect = UIRect.Create(name, parent);
        rect.anchorMin = anchorMin;
        rect.anchorMax = anchorMax;
        rect.sizeDelta = new Vector2(-10f, -10f);
        Image image = rect.gameObject.AddComponent<Image>();
        image.raycastTarget = false;
        return image;
    }
}
