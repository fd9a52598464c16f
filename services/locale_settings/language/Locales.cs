/*
 * Lists the countries that a user can choose, each with its two-letter code, three-letter code and
 * English name. One private table feeds two dictionaries keyed by the two-letter code, and
 * LocaleSettings takes its list of supported codes from the keys of the second. A row added to the
 * table therefore reaches all three without further edits. LocaleService checks a stored or device
 * code against that list and answers with DefaultLocaleCode when it is not there; the debug menu
 * builds its country page from the same list.
 */
namespace Corvaly;

/// <summary>The countries of ISO 3166-1 by their two-letter codes, in the order of the country picker.</summary>
public static class Locales
{
    /// <summary>
    /// LocaleService.GetLocale returns this for a code that SupportedLocales lacks, and
    /// GetLocaleName reads the name under it for a code that has none. Its row must stay in the
    /// table, or that second fallback would itself throw for a missing key. Since codes are
    /// compared exactly, a stored "jp" gives "US", while "JP" is kept.
    /// </summary>
    public const string DefaultLocaleCode = "US";

    /// <summary>
    /// Must stay above the dictionaries: static fields are initialised in the order they are
    /// written, and below them it would still be null when ToDictionary reads it. Each two-letter
    /// code may stand here once, because ToDictionary throws on a repeated key, which would make
    /// the whole class unusable. The rows run roughly by name, with exceptions such as DR Congo
    /// after Congo and Åland Islands at the very end; nothing here sorts them, so the place of a
    /// new row is its place in the list of supported codes.
    /// </summary>
    static readonly (string Code, string Alpha3, string Name)[] table =
    [
        ("AF", "AFG", "Afghanistan"), ("AL", "ALB", "Albania"), ("DZ", "DZA", "Algeria"), ("AS", "ASM", "American Samoa"),
        ("AD", "AND", "Andorra"), ("AO", "AGO", "Angola"), ("AI", "AIA", "Anguilla"), ("AQ", "ATA", "Antarctica"),
        ("AG", "ATG", "Antigua and Barbuda"), ("AR", "ARG", "Argentina"), ("AM", "ARM", "Armenia"), ("AW", "ABW", "Aruba"),
        ("AU", "AUS", "Australia"), ("AT", "AUT", "Austria"), ("AZ", "AZE", "Azerbaijan"), ("BS", "BHS", "Bahamas"),
        ("BH", "BHR", "Bahrain"), ("BD", "BGD", "Bangladesh"), ("BB", "BRB", "Barbados"), ("BY", "BLR", "Belarus"),
        ("BE", "BEL", "Belgium"), ("BZ", "BLZ", "Belize"), ("BJ", "BEN", "Benin"), ("BM", "BMU", "Bermuda"),
        ("BT", "BTN", "Bhutan"), ("BO", "BOL", "Bolivia"), ("BQ", "BES", "Bonaire"), ("BA", "BIH", "Bosnia"),
        ("BW", "BWA", "Botswana"), ("BV", "BVT", "Bouvet Island"), ("BR", "BRA", "Brazil"),
        ("IO", "IOT", "British Indian Ocean Territory"), ("BN", "BRN", "Brunei Darussalam"), ("BG", "BGR", "Bulgaria"),
        ("BF", "BFA", "Burkina Faso"), ("BI", "BDI", "Burundi"), ("KH", "KHM", "Cambodia"), ("CM", "CMR", "Cameroon"),
        ("CA", "CAN", "Canada"), ("CV", "CPV", "Cape Verde"), ("KY", "CYM", "Cayman Islands"),
        ("CF", "CAF", "Central African Republic"), ("TD", "TCD", "Chad"), ("CL", "CHL", "Chile"), ("CN", "CHN", "China"),
        ("CX", "CXR", "Christmas Island"), ("CC", "CCK", "Cocos Islands"), ("CO", "COL", "Colombia"), ("KM", "COM", "Comoros"),
        ("CG", "COG", "Congo"), ("CD", "COD", "DR Congo"), ("CK", "COK", "Cook Islands"), ("CR", "CRI", "Costa Rica"),
        ("HR", "HRV", "Croatia"), ("CU", "CUB", "Cuba"), ("CW", "CUW", "Curaçao"), ("CY", "CYP", "Cyprus"),
        ("CZ", "CZE", "Czech Republic"), ("CI", "CIV", "Côte d'Ivoire"), ("DK", "DNK", "Denmark"), ("DJ", "DJI", "Djibouti"),
        ("DM", "DMA", "Dominica"), ("DO", "DOM", "Dominican Republic"), ("EC", "ECU", "Ecuador"), ("EG", "EGY", "Egypt"),
        ("SV", "SLV", "El Salvador"), ("GQ", "GNQ", "Equatorial Guinea"), ("ER", "ERI", "Eritrea"), ("EE", "EST", "Estonia"),
        ("ET", "ETH", "Ethiopia"), ("FK", "FLK", "Falkland Islands"), ("FO", "FRO", "Faroe Islands"), ("FJ", "FJI", "Fiji"),
        ("FI", "FIN", "Finland"), ("FR", "FRA", "France"), ("GF", "GUF", "French Guiana"), ("PF", "PYF", "French Polynesia"),
        ("TF", "ATF", "French Southern Territories"), ("GA", "GAB", "Gabon"), ("GM", "GMB", "Gambia"),
        ("GE", "GEO", "Georgia"), ("DE", "DEU", "Germany"), ("GH", "GHA", "Ghana"), ("GI", "GIB", "Gibraltar"),
        ("GR", "GRC", "Greece"), ("GL", "GRL", "Greenland"), ("GD", "GRD", "Grenada"), ("GP", "GLP", "Guadeloupe"),
        ("GU", "GUM", "Guam"), ("GT", "GTM", "Guatemala"), ("GG", "GGY", "Guernsey"), ("GN", "GIN", "Guinea"),
        ("GW", "GNB", "Guinea-Bissau"), ("GY", "GUY", "Guyana"), ("HT", "HTI", "Haiti"),
        ("HM", "HMD", "Heard Island and McDonald Islands"), ("VA", "VAT", "Vatican City"), ("HN", "HND", "Honduras"),
        ("HK", "HKG", "Hong Kong"), ("HU", "HUN", "Hungary"), ("IS", "ISL", "Iceland"), ("IN", "IND", "India"),
        ("ID", "IDN", "Indonesia"), ("IR", "IRN", "Iran"), ("IQ", "IRQ", "Iraq"), ("IE", "IRL", "Ireland"),
        ("IM", "IMN", "Isle of Man"), ("IL", "ISR", "Israel"), ("IT", "ITA", "Italy"), ("JM", "JAM", "Jamaica"),
        ("JP", "JPN", "Japan"), ("JE", "JEY", "Jersey"), ("JO", "JOR", "Jordan"), ("KZ", "KAZ", "Kazakhstan"),
        ("KE", "KEN", "Kenya"), ("KI", "KIR", "Kiribati"), ("KP", "PRK", "DPR Korea"), ("KR", "KOR", "Korea"),
        ("KW", "KWT", "Kuwait"), ("KG", "KGZ", "Kyrgyzstan"), ("LA", "LAO", "Lao People's Democratic Republic"),
        ("LV", "LVA", "Latvia"), ("LB", "LBN", "Lebanon"), ("LS", "LSO", "Lesotho"), ("LR", "LBR", "Liberia"),
        ("LY", "LBY", "Libya"), ("LI", "LIE", "Liechtenstein"), ("LT", "LTU", "Lithuania"), ("LU", "LUX", "Luxembourg"),
        ("MO", "MAC", "Macao"), ("MK", "MKD", "Macedonia"), ("MG", "MDG", "Madagascar"), ("MW", "MWI", "Malawi"),
        ("MY", "MYS", "Malaysia"), ("MV", "MDV", "Maldives"), ("ML", "MLI", "Mali"), ("MT", "MLT", "Malta"),
        ("MH", "MHL", "Marshall Islands"), ("MQ", "MTQ", "Martinique"), ("MR", "MRT", "Mauritania"),
        ("MU", "MUS", "Mauritius"), ("YT", "MYT", "Mayotte"), ("MX", "MEX", "Mexico"), ("FM", "FSM", "Micronesia"),
        ("MD", "MDA", "Moldova"), ("MC", "MCO", "Monaco"), ("MN", "MNG", "Mongolia"), ("ME", "MNE", "Montenegro"),
        ("MS", "MSR", "Montserrat"), ("MA", "MAR", "Morocco"), ("MZ", "MOZ", "Mozambique"), ("MM", "MMR", "Myanmar"),
        ("NA", "NAM", "Namibia"), ("NR", "NRU", "Nauru"), ("NP", "NPL", "Nepal"), ("NL", "NLD", "Netherlands"),
        ("NC", "NCL", "New Caledonia"), ("NZ", "NZL", "New Zealand"), ("NI", "NIC", "Nicaragua"), ("NE", "NER", "Niger"),
        ("NG", "NGA", "Nigeria"), ("NU", "NIU", "Niue"), ("NF", "NFK", "Norfolk Island"),
        ("MP", "MNP", "Northern Mariana Islands"), ("NO", "NOR", "Norway"), ("OM", "OMN", "Oman"), ("PK", "PAK", "Pakistan"),
        ("PW", "PLW", "Palau"), ("PS", "PSE", "Palestine"), ("PA", "PAN", "Panama"), ("PG", "PNG", "Papua New Guinea"),
        ("PY", "PRY", "Paraguay"), ("PE", "PER", "Peru"), ("PH", "PHL", "Philippines"), ("PN", "PCN", "Pitcairn"),
        ("PL", "POL", "Poland"), ("PT", "PRT", "Portugal"), ("PR", "PRI", "Puerto Rico"), ("QA", "QAT", "Qatar"),
        ("RO", "ROU", "Romania"), ("RU", "RUS", "Russian Federation"), ("RW", "RWA", "Rwanda"), ("RE", "REU", "Réunion"),
        ("BL", "BLM", "Saint Barthélemy"), ("SH", "SHN", "Saint Helena, Ascension and Tristan da Cunha"),
        ("KN", "KNA", "Saint Kitts and Nevis"), ("LC", "LCA", "Saint Lucia"), ("MF", "MAF", "Saint Martin (French part)"),
        ("PM", "SPM", "Saint Pierre and Miquelon"), ("VC", "VCT", "Saint Vincent and the Grenadines"), ("WS", "WSM", "Samoa"),
        ("SM", "SMR", "San Marino"), ("ST", "STP", "Sao Tome and Principe"), ("SA", "SAU", "Saudi Arabia"),
        ("SN", "SEN", "Senegal"), ("RS", "SRB", "Serbia"), ("SC", "SYC", "Seychelles"), ("SL", "SLE", "Sierra Leone"),
        ("SG", "SGP", "Singapore"), ("SX", "SXM", "Sint Maarten (Dutch part)"), ("SK", "SVK", "Slovakia"),
        ("SI", "SVN", "Slovenia"), ("SB", "SLB", "Solomon Islands"), ("SO", "SOM", "Somalia"), ("ZA", "ZAF", "South Africa"),
        ("GS", "SGS", "South Georgia and the South Sandwich Islands"), ("SS", "SSD", "South Sudan"), ("ES", "ESP", "Spain"),
        ("LK", "LKA", "Sri Lanka"), ("SD", "SDN", "Sudan"), ("SR", "SUR", "Suriname"), ("SJ", "SJM", "Svalbard and Jan Mayen"),
        ("SZ", "SWZ", "Swaziland"), ("SE", "SWE", "Sweden"), ("CH", "CHE", "Switzerland"),
        ("SY", "SYR", "Syrian Arab Republic"), ("TW", "TWN", "Taiwan"), ("TJ", "TJK", "Tajikistan"), ("TZ", "TZA", "Tanzania"),
        ("TH", "THA", "Thailand"), ("TL", "TLS", "Timor-Leste"), ("TG", "TGO", "Togo"), ("TK", "TKL", "Tokelau"),
        ("TO", "TON", "Tonga"), ("TT", "TTO", "Trinidad and Tobago"), ("TN", "TUN", "Tunisia"), ("TR", "TUR", "Türkiye"),
        ("TM", "TKM", "Turkmenistan"), ("TC", "TCA", "Turks and Caicos Islands"), ("TV", "TUV", "Tuvalu"),
        ("UG", "UGA", "Uganda"), ("UA", "UKR", "Ukraine"), ("AE", "ARE", "United Arab Emirates"),
        ("GB", "GBR", "United Kingdom"), ("US", "USA", "United States"), ("UM", "UMI", "United States Minor Outlying Islands"),
        ("UY", "URY", "Uruguay"), ("UZ", "UZB", "Uzbekistan"), ("VU", "VUT", "Vanuatu"), ("VE", "VEN", "Venezuela"),
        ("VN", "VNM", "Viet Nam"), ("VG", "VGB", "Virgin Islands, British"), ("VI", "VIR", "Virgin Islands, U.S."),
        ("WF", "WLF", "Wallis and Futuna"), ("EH", "ESH", "Western Sahara"), ("YE", "YEM", "Yemen"), ("ZM", "ZMB", "Zambia"),
        ("ZW", "ZWE", "Zimbabwe"), ("AX", "ALA", "Åland Islands"),
    ];

    /// <summary>
    /// Turns "JP" into "JPN". A code from LocaleService.GetLocale has an entry here, since it is
    /// either a supported code or "US". One from GetDeviceLocaleCode is not checked against the
    /// table, so look it up in a way that allows for a missing key.
    /// </summary>
    public static readonly IReadOnlyDictionary<string, string> LocaleCodeAlpha3 =
        table.ToDictionary(row => row.Code, row => row.Alpha3);
    /// <summary>
    /// The keys come out in the order of the rows because the dictionary is filled once and no
    /// entry is removed. Dictionary itself promises no order, so the order of the picker rests on
    /// this.
    /// </summary>
    public static readonly IReadOnlyDictionary<string, string> LocaleNames = table.ToDictionary(row => row.Code, row => row.Name);
}

/// <summary>
/// Depends on Locales, which uses nothing from here, so the static fields of the two classes cannot
/// wait on each other.
/// </summary>
public static class LocaleSettings
{
    /// <summary>
    /// Copied from the keys once. LocaleService.GetSupportedLocales hands out this same array, so
    /// callers must treat it as read-only. A code taken out of it is no longer accepted by
    /// GetLocale, even if the user had stored it, and reads as "US" from then on.
    /// </summary>
    public static readonly string[] SupportedLocales = [.. Locales.LocaleNames.Keys];
}
